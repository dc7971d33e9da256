/*
 * Rebuilds a tree of records, lists, dictionaries and arrays from JSON text, led by the declared
 * types rather than by the text. ReadRoot clears what the last read left and calls ReadValue,
 * which handles plain values itself and sends strings to ReadReference and objects to ReadNode.
 * ReadNodeBody then builds the node and calls back into ReadValue for members, elements and
 * entries. The node and type tables fill in text order, so a number can only refer back to
 * something already read. One reader is passed along by ref, standing on a value's first token
 * when its reading starts and on its last when it ends.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using RailHaul.Engine.Rendering;
using static CodeBase.Infostructure.Services.SaveLoadService.Serialization.ValueTokens;

namespace CodeBase.Infostructure.Services.SaveLoadService.Serialization;

/// <summary>
/// Reads one tree of the object-graph format by the declared types. Every rule it checks throws
/// <see cref="SaveFormatException"/>; the caller turns any failure into "nothing loaded".
/// Records are built without running their constructors, so members the text lacks stay zero, false or null.
/// </summary>
internal sealed class GraphReader
{
    private readonly TypeModel _model;
    /// <summary>
    /// Nodes by their "$id", the table ReadReference looks in. Records, lists and dictionaries
    /// enter it before their content is read, arrays only afterwards.
    /// </summary>
    private readonly Dictionary<int, object> _nodes = new();
    /// <summary>
    /// Type names by the number given in "n|name". It is filled even where the declared type
    /// decides the shape, because a later entry may be the bare number.
    /// </summary>
    private readonly Dictionary<int, string> _typeNames = new();
    /// <summary>
    /// Handed out live through UnknownMembers and cleared by the next ReadRoot, so a caller that
    /// keeps the names has to copy them, as TryDeserialize does.
    /// </summary>
    private readonly SortedSet<string> _unknownMembers = new(StringComparer.Ordinal);
    /// <summary>
    /// How many nodes enclose the current position, the root being 1. Collections count as well as
    /// records.
    /// </summary>
    private int _nodeDepth;
    /// <summary>
    /// Counts the root's own members that were matched to a field. Only the record case raises it,
    /// so a root that is a collection is refused at the end of ReadRoot.
    /// </summary>
    private int _rootMembersKnown;

    public GraphReader(TypeModel model) => _model = model;

    /// <summary>The members of the last text that no record has, as "Record.member", each once.</summary>
    public IReadOnlyCollection<string> UnknownMembers => _unknownMembers;

    /// <summary>
    /// Expects a reader that has not yet moved and reads the text to its end. The tables belong to
    /// the instance, so one instance can read only one text at a time. Clearing them first also
    /// removes what a read that threw halfway left behind, including a raised _nodeDepth.
    /// </summary>
    public object ReadRoot(ref Utf8JsonReader reader, Type rootType)
    {
        _nodes.Clear();
        _typeNames.Clear();
        _unknownMembers.Clear();
        _nodeDepth = 0;
        _rootMembersKnown = 0;
        if (!reader.Read())
            throw new SaveFormatException("The text is empty.");
        var root = ReadValue(ref reader, _model.Get(rootType))
            ?? throw new SaveFormatException("The root is null.");
        if (reader.Read())
            throw new SaveFormatException("Text follows the root node.");
        // A node of another record, or one whose members were all renamed, would load as a fresh record.
        if (_rootMembersKnown == 0)
            throw new SaveFormatException("The root holds no member of " + rootType.Name + ".");
        return root;
    }

    /// <summary>Reads the value whose first token the reader stands on, leaving it on the value's last token.</summary>
    private object? ReadValue(ref Utf8JsonReader reader, TypeShape declared)
    {
        // The kinds in this switch are complete values: they return here, carry no "$id" and can't
        // be the target of a reference. The kinds that fall out of it are nodes, which may be
        // null, a reference or an object.
        switch (declared.Kind)
        {
            case ShapeKind.Int32:
                return ReadInt32(ref reader);
            case ShapeKind.Int64:
                return ReadInt64(ref reader);
            case ShapeKind.Single:
                return ReadSingle(ref reader);
            case ShapeKind.Double:
                return ReadDouble(ref reader);
            case ShapeKind.Boolean:
                return reader.TokenType switch
                {
                    JsonTokenType.True => true,
                    JsonTokenType.False => false,
                    _ => throw Expected("true or false", reader),
                };
            case ShapeKind.String:
                return reader.TokenType switch
                {
                    JsonTokenType.Null => null,
                    JsonTokenType.String => reader.GetString(),
                    _ => throw Expected("a string", reader),
                };
            case ShapeKind.Enum:
                // The stored number is boxed as the declared enum type, so the result has the type
                // of the field or element that receives it.
                return Enum.ToObject(declared.Type, ReadInt32(ref reader));
            case ShapeKind.DateTime:
                StartArray(ref reader);
                var binary = ReadInt64(ref NextToken(ref reader));
                EndArray(ref reader);
                // The binary form holds the Kind as well as the ticks. A number that stands for no
                // valid date throws ArgumentException, which TryDeserialize turns into a failed
                // read.
                return DateTime.FromBinary(binary);
            case ShapeKind.Vector3:
                StartArray(ref reader);
                // C# evaluates arguments from left to right, so the three reads take X, Y and Z in
                // the order WriteFloats wrote them. The quaternion and colour cases below rely on
                // the same rule.
                var vector = new Vector3(NextSingle(ref reader), NextSingle(ref reader), NextSingle(ref reader));
                EndArray(ref reader);
                return vector;
            case ShapeKind.Quaternion:
                StartArray(ref reader);
                var rotation = new Quaternion(NextSingle(ref reader), NextSingle(ref reader), NextSingle(ref reader), NextSingle(ref reader));
                EndArray(ref reader);
                return rotation;
            case ShapeKind.Color:
                StartArray(ref reader);
                var colour = new Color(NextByte(ref reader), NextByte(ref reader), NextByte(ref reader), NextByte(ref reader));
                EndArray(ref reader);
                return colour;
            case ShapeKind.SafeInt:
                var (intValue, intSalt) = ReadMasked(ref reader);
                return CodeBase.Data.SafeInt.FromMasked(intValue, intSalt);
            case ShapeKind.SafeFloat:
                var (floatValue, floatSalt) = ReadMasked(ref reader);
                return CodeBase.Data.SafeFloat.FromMasked(floatValue, floatSalt);
        }

        if (reader.TokenType == JsonTokenType.Null)
            return null;
        // A string can't be node content, so in this place it can only be a reference to an
        // earlier node.
        if (reader.TokenType == JsonTokenType.String)
            return ReadReference(ref reader, declared);
        if (reader.TokenType != JsonTokenType.StartObject)
            throw Expected("a node", reader);
        return ReadNode(ref reader, declared);
    }

    /// <summary>
    /// Resolves text such as "$iref:7" to the very object read as node 7, so that two members which
    /// shared an object when saved share it again.
    /// </summary>
    private object ReadReference(ref Utf8JsonReader reader, TypeShape declared)
    {
        var text = reader.GetString()!;
        const string prefix = "$iref:";
        // NumberStyles.None takes digits only, so "$iref:-1", "$iref: 7" and "$iref:" all fail, as
        // does a number too large for an int.
        if (!text.StartsWith(prefix, StringComparison.Ordinal)
            || !int.TryParse(text.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            throw new SaveFormatException("\"" + text + "\" is neither a node nor a reference.");
        if (!_nodes.TryGetValue(id, out var target))
            throw new SaveFormatException("A reference names node " + id + ", which comes nowhere before it.");
        // The number alone says nothing about the type, so the target is checked against the
        // declaration before it reaches a field. For an interface member, any node that implements
        // the interface fits.
        if (!declared.Type.IsInstanceOfType(target))
            throw new SaveFormatException("A reference to a " + target.GetType().Name + " stands where " + declared.Type.Name + " is declared.");
        return target;
    }

    /// <summary>
    /// Keeps _nodeDepth in step around the body. An exception skips the decrement, which does no
    /// harm because the read is abandoned and ReadRoot starts again from zero.
    /// </summary>
    private object ReadNode(ref Utf8JsonReader reader, TypeShape declared)
    {
        _nodeDepth++;
        var node = ReadNodeBody(ref reader, declared);
        _nodeDepth--;
        return node;
    }

    /// <summary>
    /// Reads from the node's opening brace to its closing one. "$id" and "$type" are gathered
    /// first, and the object is created at the first other name, because by then its type and
    /// number must be settled.
    /// </summary>
    private object ReadNodeBody(ref Utf8JsonReader reader, TypeShape declared)
    {
        int? id = null;
        string? typeName = null;
        object? node = null;
        TypeShape shape = declared;
        int? length = null;
        var contentRead = false;

        while (true)
        {
            if (!reader.Read())
                throw new SaveFormatException("The text ends inside a node.");
            if (reader.TokenType == JsonTokenType.EndObject)
                break;
            var name = reader.GetString()!;
            if (!reader.Read())
                throw new SaveFormatException("The text ends inside a node.");

            if (name == "$id")
            {
                // Once the node exists it has been created and registered without this number, so
                // a late "$id" could no longer take effect. A node with no "$id" at all is still
                // read, but nothing can refer to it.
                if (node != null || id != null)
                    throw new SaveFormatException("\"$id\" must come once, before the members.");
                id = ReadInt32(ref reader);
                if (id < 0 || _nodes.ContainsKey(id.Value))
                    throw new SaveFormatException("Node number " + id + " is negative or taken.");
                continue;
            }
            if (name == "$type")
            {
                if (node != null || typeName != null)
                    throw new SaveFormatException("\"$type\" must come once, before the members.");
                typeName = ReadTypeEntry(ref reader);
                continue;
            }

            if (node == null)
            {
                // The first name that is neither "$id" nor "$type" fixes the shape, and the switch
                // below interprets this and later names by it.
                shape = ResolveShape(declared, typeName);
                node = Create(shape, id);
            }

            switch (shape.Kind)
            {
                // The guard applies to both kinds in the pattern. A name that fails its guard
                // falls through to the later cases: "$plength" on a list ends in the default case
                // and is skipped, so the length stays null and the check after the loop throws.
                case ShapeKind.List or ShapeKind.Dictionary when name == "$rlength":
                case ShapeKind.PrimitiveArray when name == "$plength":
                    if (length != null)
                        throw new SaveFormatException("The length comes twice.");
                    // The length is only compared with the element count once the node has ended.
                    // It reserves no space and may come before or after the content.
                    length = ReadInt32(ref reader);
                    break;
                case ShapeKind.List when name == "$rcontent":
                    // Without this guard a second "$rcontent" would append its elements to those
                    // of the first.
                    contentRead = ReadOnce(contentRead);
                    ReadList(ref reader, (IList)node, shape.Element!);
                    break;
                case ShapeKind.PrimitiveArray when name == "$pcontent":
                    contentRead = ReadOnce(contentRead);
                    ReadList(ref reader, (IList)node, shape.Element!);
                    break;
                case ShapeKind.Dictionary when name == "$rcontent":
                    contentRead = ReadOnce(contentRead);
                    ReadEntries(ref reader, (IDictionary)node, shape);
                    break;
                case ShapeKind.Record when shape.FindMember(name) is { } member:
                    // Nested records pass through here too, but only members at depth 1 show that
                    // the text really describes the requested root.
                    if (_nodeDepth == 1)
                        _rootMembersKnown++;
                    member.Field.SetValue(node, ReadValue(ref reader, member.Shape));
                    break;
                case ShapeKind.Record:
                    // A member since renamed or dropped: passed over, and reported so the caller keeps the text.
                    _unknownMembers.Add(shape.Type.Name + "." + name);
                    // Skip passes over the whole value without interpreting it, so node numbers
                    // and type names introduced inside it do not enter the tables.
                    reader.Skip();
                    break;
                default:
                    // A collection's names this reader does not know (a dictionary's comparer) are passed over.
                    reader.Skip();
                    break;
            }
        }

        // A node may hold nothing beyond "$id" and "$type", as a record without members does. The
        // loop then never created it, so it is created here.
        if (node == null)
        {
            shape = ResolveShape(declared, typeName);
            node = Create(shape, id);
        }
        if (shape.Kind is ShapeKind.List or ShapeKind.Dictionary or ShapeKind.PrimitiveArray)
        {
            var count = node is IList list ? list.Count : ((IDictionary)node).Count;
            // Catches content that lost or gained elements. A missing length fails even for an
            // empty collection, while a length of 0 with no content passes, since the count is
            // also 0.
            if (length == null || length.Value != count)
                throw new SaveFormatException("A collection holds " + count + " elements where its length says " + (length?.ToString(CultureInfo.InvariantCulture) ?? "nothing") + ".");
        }
        if (shape.Kind == ShapeKind.PrimitiveArray)
            return ToArray((IList)node, shape, id);
        return node;
    }

    private static bool ReadOnce(bool alreadyRead) =>
        alreadyRead ? throw new SaveFormatException("The content comes twice.") : true;

    /// <summary>The shape of the node: the declared one, or for an interface member the closed record its type names.</summary>
    private TypeShape ResolveShape(TypeShape declared, string? typeName)
    {
        // For a declared class or collection the "$type" entry has no say in what is created; only
        // an interface leaves the choice to the text.
        if (declared.Kind != ShapeKind.Interface)
            return declared;
        var type = typeName == null ? null : _model.ResolveClosed(typeName);
        if (type == null || !declared.Type.IsAssignableFrom(type))
            throw new SaveFormatException("\"" + typeName + "\" is not a record that may stand for " + declared.Type.Name + ".");
        return _model.Get(type);
    }

    /// <summary>
    /// Makes the empty object and registers it before its members are read, so a descendant may
    /// refer back to it. With "$id" 0 on a parent, a child's "$iref:0" finds the parent while it is
    /// still being filled.
    /// </summary>
    private object Create(TypeShape shape, int? id)
    {
        object node = shape.Kind switch
        {
            ShapeKind.List => shape.CreateList(),
            ShapeKind.Dictionary => shape.CreateDictionary(),
            // An array's length is known only once its content has been read; it is gathered in a list first.
            ShapeKind.PrimitiveArray => new ArrayList(),
            _ => RuntimeHelpers.GetUninitializedObject(shape.Type),
        };
        if (id != null && shape.Kind != ShapeKind.PrimitiveArray)
            _nodes.Add(id.Value, node);
        return node;
    }

    /// <summary>
    /// Copies the gathered elements into an array of the declared element type and registers that
    /// array. Registering the temporary list instead would give references an object of the wrong
    /// type.
    /// </summary>
    private Array ToArray(IList gathered, TypeShape shape, int? id)
    {
        var array = Array.CreateInstance(shape.Element!.Type, gathered.Count);
        gathered.CopyTo(array, 0);
        if (id != null)
            _nodes.Add(id.Value, array);
        return array;
    }

    private void ReadList(ref Utf8JsonReader reader, IList list, TypeShape element)
    {
        StartArray(ref reader);
        // Each Read moves to the next element's first token or to the closing bracket. This works
        // only because ReadValue stops on the last token of what it read.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            list.Add(ReadValue(ref reader, element));
        if (reader.TokenType != JsonTokenType.EndArray)
            throw new SaveFormatException("The text ends inside a list.");
    }

    /// <summary>
    /// Reads entries of the form {"$k": key, "$v": value}, with the two parts in either order. A
    /// repeated part or any other name is refused.
    /// </summary>
    private void ReadEntries(ref Utf8JsonReader reader, IDictionary dictionary, TypeShape shape)
    {
        StartArray(ref reader);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
                throw Expected("a key-value entry", reader);
            object? key = null;
            object? value = null;
            // The flags tell a value stored as null from one that is absent: {"$k":"a","$v":null}
            // can add "a" with null, while {"$k":"a"} throws.
            bool hasKey = false, hasValue = false;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var name = reader.GetString();
                reader.Read();
                if (name == "$k" && !hasKey)
                {
                    key = ReadValue(ref reader, shape.Key!);
                    hasKey = true;
                }
                else if (name == "$v" && !hasValue)
                {
                    value = ReadValue(ref reader, shape.Element!);
                    hasValue = true;
                }
                else
                {
                    throw new SaveFormatException("A dictionary entry holds \"" + name + "\".");
                }
            }
            if (!hasKey || key == null || !hasValue)
                throw new SaveFormatException("A dictionary entry lacks its key or its value.");
            // Add would also refuse a repeated key, but checking first gives a message that names
            // the key.
            if (dictionary.Contains(key))
                throw new SaveFormatException("A dictionary holds the key " + key + " twice.");
            dictionary.Add(key, value);
        }
        if (reader.TokenType != JsonTokenType.EndArray)
            throw new SaveFormatException("The text ends inside a dictionary.");
    }

    /// <summary>"n|name" names type n on its first use, a bare n refers back to it.</summary>
    private string ReadTypeEntry(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            var number = ReadInt32(ref reader);
            return _typeNames.TryGetValue(number, out var known)
                ? known
                : throw new SaveFormatException("Type number " + number + " was never named.");
        }
        if (reader.TokenType != JsonTokenType.String)
            throw Expected("a type entry", reader);
        var text = reader.GetString()!;
        var bar = text.IndexOf('|');
        // In "0|Name" the bar is at index 1, leaving "0" as the number and "Name" as the name. An
        // index of -1 means there is no bar and 0 means no number before it; both are refused.
        // Later bars stay part of the name.
        if (bar <= 0 || !int.TryParse(text.AsSpan(0, bar), NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            throw new SaveFormatException("\"" + text + "\" is not a type entry.");
        var name = text[(bar + 1)..];
        // Repeating a number with the same name is accepted; only a different name is a conflict,
        // since bare numbers would then be ambiguous.
        if (_typeNames.TryGetValue(id, out var previous) && previous != name)
            throw new SaveFormatException("Type number " + id + " is named twice.");
        _typeNames[id] = name;
        return name;
    }
}
