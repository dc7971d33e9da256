using System.Reflection;

namespace RailHaul.Game.Tests.UI;

/// <summary>
/// A service fake that answers only the members a test names and defaults for the rest, so the fakes keep
/// compiling while the service interfaces grow.
/// </summary>
public class FakeService : DispatchProxy
{
    private readonly Dictionary<string, Func<object?[], object?>> _members = new();

    /// <summary>Calls of each member, by name.</summary>
    public Dictionary<string, int> Calls { get; } = new();

    /// <summary>
    /// The generated object both implements T and derives from this class, so the two results are
    /// one instance. The cast goes through object because the compiler knows no relation between
    /// the types.
    /// </summary>
    public static (T Service, FakeService Fake) Create<T>() where T : class
    {
        var service = DispatchProxy.Create<T, FakeService>();
        return (service, (FakeService)(object)service);
    }

    /// <summary>
    /// Answers are keyed by name alone: overloads share one, and a later call replaces it.
    /// </summary>
    public FakeService On(string member, Func<object?[], object?> answer)
    {
        _members[member] = answer;
        return this;
    }

    public FakeService Returns(string member, object? value) => On(member, _ => value);

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var method = targetMethod!;
        Calls[method.Name] = Calls.GetValueOrDefault(method.Name) + 1;
        if (_members.TryGetValue(method.Name, out var answer))
            return answer(args ?? Array.Empty<object?>());
        return Default(method.ReturnType);
    }

    private static object? Default(Type type)
    {
        // void counts as a value type but cannot be instantiated, so it is handled first. Tasks
        // come back completed, because awaiting null would throw.
        if (type == typeof(void))
            return null;
        if (type == typeof(Task))
            return Task.CompletedTask;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Task<>))
        {
            var inner = type.GetGenericArguments()[0];
            var value = inner.IsValueType ? Activator.CreateInstance(inner) : null;
            return typeof(Task).GetMethod(nameof(Task.FromResult))!.MakeGenericMethod(inner).Invoke(null, new[] { value });
        }
        return type.IsValueType ? Activator.CreateInstance(type) : null;
    }
}
