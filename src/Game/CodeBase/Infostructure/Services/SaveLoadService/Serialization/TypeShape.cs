using System.Collections;
using System.Numerics;
using System.Reflection;
using RailHaul.Engine.Rendering;

namespace CodeBase.Infostructure.Services.SaveLoadService.Serialization;

/// <summary>How a type is written: a plain value, a fixed value node, a list, a dictionary or a record node.</summary>
internal enum ShapeKind
{
    Int32,
    Int64,
    Single,
    Double,
    Boolean,
    String,
    Enum,
    DateTime,
    Vector3,
    Quaternion,
    Color,
    SafeInt,
    SafeFloat,
    List,
    PrimitiveArray,
    Dictionary,
    Record,
    Interface,
}

/// <summary>One saved member of a record: its stored name, its field and the shape of its declared type.</summary>
internal sealed class MemberShape
{
    public MemberShape(string name, FieldInfo field, TypeShape shape)
    {
        Name = name;
        Field = field;
        Shape = shape;
    }

    public string Name { get; }

    public FieldInfo Field { get; }

    public TypeShape Shape { get; }
}

/// <summary>What the format knows of one declared type, built once by reflection and kept by the serializer.</summary>
internal sealed class TypeShape
{
    private Dictionary<string, MemberShape>? _byName;

    public TypeShape(Type type, ShapeKind kind, string storedName)
    {
        Type = type;
        Kind = kind;
        StoredName = storedName;
    }

    public Type Type { get; }

    public ShapeKind Kind { get; }

    /// <summary>The name written after "n|" in a "$type" entry.</summary>
    public string StoredName { get; }

    /// <summary>The element of a list or array, the value of a dictionary.</summary>
    public TypeShape? Element { get; set; }

    /// <summary>The key of a dictionary.</summary>
    public TypeShape? Key { get; set; }

    public MemberShape[] Members { get; private set; } = Array.Empty<MemberShape>();

    /// <summary>True for the kinds written as a node with "$id" and "$type" and shared through "$iref".</summary>
    public bool IsReferenceNode => Kind is ShapeKind.List or ShapeKind.PrimitiveArray or ShapeKind.Dictionary or ShapeKind.Record or ShapeKind.Interface;

    public void SetMembers(MemberShape[] members)
    {
        Members = members;
        _byName = members.ToDictionary(m => m.Name, StringComparer.Ordinal);
    }

    public MemberShape? FindMember(string name) => _byName != null && _byName.TryGetValue(name, out var member) ? member : null;

    public IList CreateList() => (IList)Activator.CreateInstance(Type)!;

    public IDictionary CreateDictionary() => (IDictionary)Activator.CreateInstance(Type)!;

    internal static ShapeKind? PlainKind(Type type)
    {
        if (type == typeof(int)) return ShapeKind.Int32;
        if (type == typeof(long)) return ShapeKind.Int64;
        if (type == typeof(float)) return ShapeKind.Single;
        if (type == typeof(double)) return ShapeKind.Double;
        if (type == typeof(bool)) return ShapeKind.Boolean;
        if (type == typeof(string)) return ShapeKind.String;
        if (type == typeof(DateTime)) return ShapeKind.DateTime;
        if (type == typeof(Vector3)) return ShapeKind.Vector3;
        if (type == typeof(Quaternion)) return ShapeKind.Quaternion;
        if (type == typeof(Color)) return ShapeKind.Color;
        if (type == typeof(CodeBase.Data.SafeInt)) return ShapeKind.SafeInt;
        if (type == typeof(CodeBase.Data.SafeFloat)) return ShapeKind.SafeFloat;
        if (type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int)) return ShapeKind.Enum;
        return null;
    }
}
