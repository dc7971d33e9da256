/*
 * Turns an object tree into the JSON text that GraphReader reads back. WriteRoot empties both
 * number tables and calls WriteValue, which writes plain values directly and calls itself for the
 * members, elements and entries of nodes. NodeShape settles which shape a node is written with,
 * Remember numbers it and WriteType adds its type entry. The tables live as long as one WriteRoot
 * call, so numbers have meaning only within one text, and an instance can write only one tree at a
 * time.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using RailHaul.Engine.Rendering;

namespace CodeBase.Infostructure.Services.SaveLoadService.Serialization;

/// <summary>
/// Writes one tree in the object-graph format: nodes numbered in the order first written, a node met again written
/// as "$iref:" and its number, a type named in full on first use and by number afterwards.
/// </summary>
internal sealed class GraphWriter
{
    private readonly TypeModel _model;
    /// <summary>
    /// Compares by identity, not by Equals: two separate objects with equal content must stay two
    /// nodes, and only the same object met again becomes a reference.
    /// </summary>
    private readonly Dictionary<object, int> _nodeIds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, int> _typeIds = new();

    public GraphWriter(TypeModel model) => _model = model;

    /// <summary>
    /// The root must not be null, since its runtime type serves as its declared type. The caller
    /// owns the writer and flushes or disposes it.
    /// </summary>
    public void WriteRoot(Utf8JsonWriter writer, object root)
    {
        _nodeIds.Clear();
        _typeIds.Clear();
        WriteValue(writer, root, _model.Get(root.GetType()));
    }

    /// <summary>
    /// Must mirror GraphReader.ReadValue case by case, because a value's kind is not marked in the
    /// text. Recursion is limited by the writer's MaxDepth, beyond which Utf8JsonWriter throws: a
    /// list takes two levels, its object and its content array, and a dictionary three, with one
    /// more for the entry.
    /// </summary>
    private void WriteValue(Utf8JsonWriter writer, object? value, TypeShape declared)
    {
        switch (declared.Kind)
        {
            case ShapeKind.Int32:
                writer.WriteNumberValue((int)value!);
                return;
            case ShapeKind.Int64:
                writer.WriteNumberValue((long)value!);
                return;
            case ShapeKind.Single:
                WriteSingle(writer, (float)value!);
                return;
            case ShapeKind.Double:
                WriteDouble(writer, (double)value!);
                return;
            case ShapeKind.Boolean:
                writer.WriteBooleanValue((bool)value!);
                return;
            case ShapeKind.String:
                if (value == null)
                    writer.WriteNullValue();
                else
                    writer.WriteStringValue((string)value);
                return;
            case ShapeKind.Enum:
                // The value arrives boxed, and this cast can unbox only an enum whose underlying
                // type is int.
                writer.WriteNumberValue((int)value!);
                return;
            case ShapeKind.DateTime:
                writer.WriteStartArray();
                // ToBinary packs ticks and Kind into one long, which goes out as an array of one
                // number because the reader expects the brackets.
                writer.WriteNumberValue(((DateTime)value!).ToBinary());
                writer.WriteEndArray();
                return;
            case ShapeKind.Vector3:
                var v = (Vector3)value!;
                WriteFloats(writer, v.X, v.Y, v.Z);
                return;
            case ShapeKind.Quaternion:
                var q = (Quaternion)value!;
                WriteFloats(writer, q.X, q.Y, q.Z, q.W);
                return;
            case ShapeKind.Color:
                var c = (Color)value!;
                writer.WriteStartArray();
                writer.WriteNumberValue(c.R);
                writer.WriteNumberValue(c.G);
                writer.WriteNumberValue(c.B);
                writer.WriteNumberValue(c.A);
                writer.WriteEndArray();
                return;
            case ShapeKind.SafeInt:
                var i = (CodeBase.Data.SafeInt)value!;
                // The stored pair is written as it stands, without working out the plain number;
                // the reader passes such a pair to FromMasked.
                WriteMasked(writer, i.value, i.salt);
                return;
            case ShapeKind.SafeFloat:
                var f = (CodeBase.Data.SafeFloat)value!;
                WriteMasked(writer, f.value, f.salt);
                return;
        }

        if (value == null)
        {
            writer.WriteNullValue();
            return;
        }
        // This lookup is also what ends a cycle: a child that points back to node 0 is written as
        // "$iref:0" instead of being entered again.
        if (_nodeIds.TryGetValue(value, out var id))
        {
            writer.WriteStringValue("$iref:" + id.ToString(CultureInfo.InvariantCulture));
            return;
        }

        // The shape is settled before the opening brace, so a type that is refused throws before
        // any part of this node is written.
        var shape = NodeShape(value, declared);
        writer.WriteStartObject();
        // The node is numbered before its content so that descendants can refer to it. "$id" and
        // "$type" have to come first, as the reader refuses them after any member.
        writer.WriteNumber("$id", Remember(value));
        WriteType(writer, shape);
        switch (shape.Kind)
        {
            case ShapeKind.List:
                var list = (IList)value;
                writer.WriteNumber("$rlength", list.Count);
                writer.WriteStartArray("$rcontent");
                foreach (var element in list)
                    WriteValue(writer, element, shape.Element!);
                writer.WriteEndArray();
                break;
            case ShapeKind.PrimitiveArray:
                var array = (Array)value;
                writer.WriteNumber("$plength", array.Length);
                writer.WriteStartArray("$pcontent");
                foreach (var element in array)
                    WriteValue(writer, element, shape.Element!);
                writer.WriteEndArray();
                break;
            case ShapeKind.Dictionary:
                var dictionary = (IDictionary)value;
                writer.WriteNumber("$rlength", dictionary.Count);
                writer.WriteStartArray("$rcontent");
                // The non-generic enumerator gives Key and Value for any key and value types.
                // Entries go out in the dictionary's own order.
                var entries = dictionary.GetEnumerator();
                while (entries.MoveNext())
                {
                    writer.WriteStartObject();
                    writer.WritePropertyName("$k");
                    WriteValue(writer, entries.Key, shape.Key!);
                    writer.WritePropertyName("$v");
                    WriteValue(writer, entries.Value, shape.Element!);
                    writer.WriteEndObject();
                }
                writer.WriteEndArray();
                break;
            // Records land here. Each member in the shape is written, null ones included, under
            // the name that the reader passes to FindMember.
            default:
                foreach (var member in shape.Members)
                {
                    writer.WritePropertyName(member.Name);
                    WriteValue(writer, member.Field.GetValue(value), member.Shape);
                }
                break;
        }
        writer.WriteEndObject();
    }

    /// <summary>The shape a node is written with; only an interface member may hold another type than it declares.</summary>
    private TypeShape NodeShape(object value, TypeShape declared)
    {
        var runtime = value.GetType();
        if (declared.Kind != ShapeKind.Interface)
        {
            // The match must be exact, so even a subclass is refused: the reader creates the
            // declared type here whatever "$type" says, and the subclass's own fields would be
            // lost.
            if (runtime != declared.Type)
                throw new NotSupportedException("A " + runtime + " stands where " + declared.Type + " is declared; the stored form keeps declared types.");
            return declared;
        }
        // Refusing the type now keeps a text from being saved that the reader could not resolve,
        // since it looks interface members up among the closed records only.
        if (!_model.IsClosed(runtime))
            throw new NotSupportedException(runtime + " is not among the records that may stand for " + declared.Type + ".");
        return _model.Get(runtime);
    }

    /// <summary>
    /// The count before adding is the next free number, so nodes get 0, 1, 2 and so on. Add throws
    /// on a node already present, hence the lookup in WriteValue comes first.
    /// </summary>
    private int Remember(object node)
    {
        var id = _nodeIds.Count;
        _nodeIds.Add(node, id);
        return id;
    }

    /// <summary>
    /// The first node of a type gets, for example, "0|" and the stored name, and later ones the
    /// bare number 0. Type numbers are counted apart from node numbers, so the two may coincide.
    /// </summary>
    private void WriteType(Utf8JsonWriter writer, TypeShape shape)
    {
        if (_typeIds.TryGetValue(shape.Type, out var typeId))
        {
            writer.WriteNumber("$type", typeId);
            return;
        }
        typeId = _typeIds.Count;
        _typeIds.Add(shape.Type, typeId);
        writer.WriteString("$type", typeId.ToString(CultureInfo.InvariantCulture) + "|" + shape.StoredName);
    }

    /// <summary>
    /// Writes a plain object without "$id" or "$type", as masked numbers are values and take no
    /// node number.
    /// </summary>
    private static void WriteMasked(Utf8JsonWriter writer, int value, int salt)
    {
        writer.WriteStartObject();
        writer.WriteNumber("value", value);
        writer.WriteNumber("salt", salt);
        writer.WriteEndObject();
    }

    private static void WriteFloats(Utf8JsonWriter writer, params float[] values)
    {
        writer.WriteStartArray();
        foreach (var value in values)
            WriteSingle(writer, value);
        writer.WriteEndArray();
    }

    // JSON has no literal for NaN or the infinities; they go as the names .NET itself parses back.
    private static void WriteSingle(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
            writer.WriteNumberValue(value);
        else
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Kept apart from WriteSingle because a float widened to double would show its rounding: 0.1f
    /// would be written as 0.10000000149011612 instead of 0.1.
    /// </summary>
    private static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        // WriteNumberValue throws for NaN and the infinities, so positive infinity, for one, goes
        // out as the string "Infinity".
        if (double.IsFinite(value))
            writer.WriteNumberValue(value);
        else
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }
}
