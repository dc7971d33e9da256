using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace CodeBase.Infostructure.Services.SaveLoadService.Serialization;

/// <summary>
/// The progress record's stored form: a JSON object graph with numbered nodes, shared nodes written once and
/// referred to by "$iref", lists and dictionaries as length and content, masked numbers as value and salt, and
/// date-times as their binary form. Reading trusts nothing in the text: types come from the declarations (only an
/// interface member looks its "$type" up, among a closed set of records), references must fit their member,
/// nesting is capped, and a text that breaks any rule reads as nothing.
/// </summary>
public sealed class ObjectGraphSerializer
{
    /// <summary>Deepest nesting of JSON objects and arrays a stored text may have.</summary>
    public const int MaxDepth = 32;

    // The text goes to a preference file and a cloud slot, never into a web page: type names and Cyrillic stay readable.
    private static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    private readonly TypeModel _model;
    private readonly GraphWriter _writer;
    private readonly GraphReader _reader;
    private readonly ArrayBufferWriter<byte> _buffer = new(16 * 1024);

    /// <param name="interfaceRecords">The concrete records that may stand where a member is declared through an interface.</param>
    public ObjectGraphSerializer(IEnumerable<Type> interfaceRecords)
    {
        _model = new TypeModel(interfaceRecords);
        _writer = new GraphWriter(_model);
        _reader = new GraphReader(_model);
    }

    /// <summary>Writes the tree under <paramref name="root"/> as UTF-8 JSON, without white space.</summary>
    public byte[] Serialize(object root)
    {
        _buffer.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(_buffer, new JsonWriterOptions { MaxDepth = MaxDepth, Encoder = Encoder }))
            _writer.WriteRoot(json, root);
        return _buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads a tree of <typeparamref name="T"/>; false with the reason when the text breaks any rule.</summary>
    public bool TryDeserialize<T>(ReadOnlySpan<byte> utf8, out T? result, out string? error)
        where T : class =>
        TryDeserialize(utf8, out result, out error, out _);

    /// <summary>
    /// Reads a tree of <typeparamref name="T"/>; false with the reason when the text breaks any rule. A text read
    /// whole may still hold members no record has (<paramref name="unknownMembers"/>, as "Record.member"): they
    /// are not in the tree, and the next save drops them.
    /// </summary>
    public bool TryDeserialize<T>(ReadOnlySpan<byte> utf8, out T? result, out string? error, out IReadOnlyList<string> unknownMembers)
        where T : class
    {
        try
        {
            var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = MaxDepth });
            result = (T)_reader.ReadRoot(ref reader, typeof(T));
            error = null;
            unknownMembers = _reader.UnknownMembers.ToList();
            return true;
        }
        catch (Exception e) when (e is SaveFormatException or JsonException or InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            result = null;
            error = e.Message;
            unknownMembers = [];
            return false;
        }
    }
}
