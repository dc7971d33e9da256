namespace CodeBase.Infostructure.Services.Analytics;

/// <summary>One parameter of an analytics event: a text key and a text, bool, 32-bit int, float or double value.</summary>
public readonly struct AnalyticsParameter
{
    public AnalyticsParameter(string key, string value) : this(key, (object)value)
    {
    }

    public AnalyticsParameter(string key, bool value) : this(key, (object)value)
    {
    }

    public AnalyticsParameter(string key, int value) : this(key, (object)value)
    {
    }

    public AnalyticsParameter(string key, float value) : this(key, (object)value)
    {
    }

    public AnalyticsParameter(string key, double value) : this(key, (object)value)
    {
    }

    private AnalyticsParameter(string key, object value)
    {
        Key = key;
        Value = value;
    }

    public string Key { get; }

    /// <summary>A string, bool, int, float or double.</summary>
    public object Value { get; }

    public override string ToString() => Key + " = " + Value;
}
