namespace CodeBase.StaticData;

/// <summary>A static data asset that breaks a rule of the data: names the asset, the record and the field.</summary>
public sealed class StaticDataException : Exception
{
    public StaticDataException(string path, string record, string field, string problem)
        : base($"Static data \"{path}\", {record}, field {field}: {problem}")
    {
        Path = path;
        Record = record;
        Field = field;
    }

    public string Path { get; }

    public string Record { get; }

    public string Field { get; }
}
