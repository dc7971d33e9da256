using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace CodeBase.StaticData;

/// <summary>
/// Every field of a data record must be in its file: a field left out would read as zero, false or null and the
/// game would run on a value nobody chose. Fields marked <see cref="OptionalInDataAttribute"/> may be left out.
/// Reading a record without one of its fields fails with <see cref="RequiredFieldException"/>.
/// </summary>
internal sealed class RequiredFields
{
    private readonly ConditionalWeakTable<object, HashSet<string>> _present = new();

    public RequiredFields(JsonSerializerOptions options)
    {
        Options = new JsonSerializerOptions(options)
        {
            TypeInfoResolver = JsonTypeInfoResolver.Combine(StaticDataJsonContext.Default, new DefaultJsonTypeInfoResolver())
                .WithAddedModifier(Require),
        };
    }

    /// <summary>The options that read records and check their fields.</summary>
    public JsonSerializerOptions Options { get; }

    private void Require(JsonTypeInfo info)
    {
        // Value records (vectors, ranges) are read boxed, so the same object passes every setter and the check.
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        var required = new List<string>();
        foreach (var property in info.Properties)
        {
            if (property.Set is not { } set || property.AttributeProvider?.IsDefined(typeof(OptionalInDataAttribute), inherit: true) == true)
                continue;
            var name = property.Name;
            property.Set = (record, value) =>
            {
                _present.GetOrCreateValue(record).Add(name);
                set(record, value);
            };
            required.Add(name);
        }
        if (required.Count == 0)
            return;
        var after = info.OnDeserialized;
        info.OnDeserialized = record =>
        {
            _present.TryGetValue(record, out var present);
            foreach (var name in required)
            {
                if (present == null || !present.Contains(name))
                    throw new RequiredFieldException(name);
            }
            _present.Remove(record);
            after?.Invoke(record);
        };
    }
}

/// <summary>A data file may leave this field out; the record's own default then stands.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
internal sealed class OptionalInDataAttribute : Attribute
{
}

/// <summary>A record in a data file lacks a field it must have; the reader adds the record's place.</summary>
internal sealed class RequiredFieldException : JsonException
{
    public RequiredFieldException(string field)
        : base("missing field " + field) => Field = field;

    public string Field { get; }
}
