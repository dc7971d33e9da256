/*
 * Turns .NET types into TypeShape descriptions of how each is stored, and throws
 * NotSupportedException for a type the format cannot hold. Get is the entry point: it answers from
 * the cache or classifies the type, calling itself for elements and keys and, through
 * DiscoverMembers, for the fields of a record. Composite shapes enter the cache before their parts
 * are resolved, which lets a type refer to itself. The closed set is fixed by the constructor and
 * keyed by StoredName, so a name in a stored text matches only if it is spelled as that method
 * spells it.
 */
using System.Reflection;

namespace CodeBase.Infostructure.Services.SaveLoadService.Serialization;

/// <summary>
/// The shapes of the types a stored tree may hold, discovered by reflection the first time each type is met and
/// then kept. Stored type names are resolved only among <see cref="ClosedTypes"/>: the concrete records that may
/// stand where a member is declared through an interface. Everywhere else the declared type is used.
/// </summary>
internal sealed class TypeModel
{
    private readonly Dictionary<Type, TypeShape> _shapes = new();
    /// <summary>
    /// Keyed by StoredName and compared by ordinal, so a stored name that differs only in case is
    /// not found.
    /// </summary>
    private readonly Dictionary<string, Type> _closedByName = new(StringComparer.Ordinal);

    public TypeModel(IEnumerable<Type> closedTypes)
    {
        foreach (var type in closedTypes)
        {
            if (type.IsAbstract || type.IsInterface || type.IsValueType)
                throw new ArgumentException(type + " cannot stand for an interface member: it is not a concrete class.");
            // Add throws on a duplicate key, so two closed types with one stored name fail at
            // construction instead of one silently replacing the other.
            _closedByName.Add(StoredName(type), type);
        }
    }

    public IEnumerable<Type> ClosedTypes => _closedByName.Values;

    /// <summary>The concrete type a stored name stands for, only among the closed set.</summary>
    public Type? ResolveClosed(string storedName)
    {
        // Names written by other tools may carry an assembly after a comma; the type name before it is what counts.
        var comma = storedName.IndexOf(',');
        // For example "Game.Wagon, Game" is looked up as "Game.Wagon"; a name without a comma is
        // used as it stands, untrimmed.
        var name = comma < 0 ? storedName : storedName[..comma].Trim();
        return _closedByName.TryGetValue(name, out var type) ? type : null;
    }

    /// <summary>
    /// The name only finds the candidate; the identity check then rejects a different type that
    /// happens to share that name.
    /// </summary>
    public bool IsClosed(Type type) => _closedByName.TryGetValue(StoredName(type), out var closed) && closed == type;

    public TypeShape Get(Type type)
    {
        if (_shapes.TryGetValue(type, out var known))
            return known;

        // Plain kinds are tested first because string is itself a class and would otherwise reach
        // the record branch below.
        var plain = TypeShape.PlainKind(type);
        if (plain != null)
            return Remember(new TypeShape(type, plain.Value, StoredName(type)));

        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            if (type.GetArrayRank() != 1 || !IsPlainNumber(element))
                throw Unsupported(type, "only one-dimensional arrays of plain numbers are stored");
            // An array shape is remembered first and given its element afterwards, as the list,
            // dictionary and record branches also do.
            var shape = Remember(new TypeShape(type, ShapeKind.PrimitiveArray, StoredName(type)));
            shape.Element = Get(element);
            return shape;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            // Caching before the recursive Get is what ends a cycle: for a record Node with a
            // List<Node> field, the inner Get(Node) returns the Node shape already in the cache,
            // whose members are filled in once the outer call finishes.
            var shape = Remember(new TypeShape(type, ShapeKind.List, StoredName(type)));
            shape.Element = Get(type.GetGenericArguments()[0]);
            return shape;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var arguments = type.GetGenericArguments();
            var shape = Remember(new TypeShape(type, ShapeKind.Dictionary, StoredName(type)));
            shape.Key = Get(arguments[0]);
            if (shape.Key.Kind is not (ShapeKind.Int32 or ShapeKind.Int64 or ShapeKind.Enum or ShapeKind.String))
                throw Unsupported(type, "dictionary keys must be whole numbers, enumerations or strings");
            shape.Element = Get(arguments[1]);
            return shape;
        }

        if (type.IsInterface)
        {
            // An interface gets a shape only if at least one closed type can be assigned to it;
            // otherwise no stored name could ever fill such a member.
            if (!_closedByName.Values.Any(type.IsAssignableFrom))
                throw Unsupported(type, "no stored record implements it");
            return Remember(new TypeShape(type, ShapeKind.Interface, StoredName(type)));
        }

        if (type.IsClass && type != typeof(object) && !type.IsAbstract && !typeof(Delegate).IsAssignableFrom(type))
        {
            var shape = Remember(new TypeShape(type, ShapeKind.Record, StoredName(type)));
            shape.SetMembers(DiscoverMembers(type));
            return shape;
        }

        throw Unsupported(type, "it is neither a plain value, a list, a dictionary nor a record class");
    }

    /// <summary>The stored name of a type: its full name, generic arguments in angle brackets, system types short.</summary>
    public static string StoredName(Type type)
    {
        // Worked example: Dictionary<string, float[]> becomes "Dictionary<String,Single[]>". The
        // part of the name from the backtick on is the arity mark and is cut off.
        if (type.IsArray)
            return StoredName(type.GetElementType()!) + "[]";
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            var name = definition.Namespace == "System.Collections.Generic" ? definition.Name : definition.FullName!;
            name = name[..name.IndexOf('`')];
            return name + "<" + string.Join(",", type.GetGenericArguments().Select(StoredName)) + ">";
        }
        return type.Namespace == "System" ? type.Name : type.FullName!;
    }

    private TypeShape Remember(TypeShape shape)
    {
        _shapes[shape.Type] = shape;
        return shape;
    }

    private MemberShape[] DiscoverMembers(Type type)
    {
        if (type.BaseType != typeof(object))
            throw Unsupported(type, "stored records do not inherit fields");

        // Reflection promises no order for GetFields, so sorting by metadata token gives the
        // members a repeatable one. The backing field of an auto-property is private, so it is
        // left out unless it carries SavedAttribute.
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => f.IsPublic ? !f.IsDefined(typeof(NonSerializedAttribute), false) : f.IsDefined(typeof(SavedAttribute), false))
            .OrderBy(f => f.MetadataToken);
        var members = new List<MemberShape>();
        foreach (var field in fields)
        {
            if (field.IsInitOnly)
                throw Unsupported(type, field.Name + " is read-only");
            // Resolving the field type here means that one unsupported field makes the whole
            // record type fail.
            members.Add(new MemberShape(field.Name, field, Get(field.FieldType)));
        }
        return members.ToArray();
    }

    /// <summary>
    /// Bool counts as a number here; strings and enumerations do not, so arrays of them are
    /// refused.
    /// </summary>
    private static bool IsPlainNumber(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double) || type == typeof(bool);

    private static NotSupportedException Unsupported(Type type, string why) =>
        new("The stored form cannot hold " + type + ": " + why + ".");
}
