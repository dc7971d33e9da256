using System.Reflection;

namespace RailHaul.Game.Tests.Route;

/// <summary>
/// A service whose named members answer through the given functions (out arguments are written into the array);
/// every other member answers with its type's default, so the interfaces can grow without the stub.
/// </summary>
internal class Stub : DispatchProxy
{
    private Dictionary<string, Func<object?[], object?>> _answers = null!;

    public List<string> Calls { get; } = new();

    public static T Of<T>(Dictionary<string, Func<object?[], object?>> answers) where T : class
    {
        var proxy = Create<T, Stub>();
        ((Stub)(object)proxy)._answers = answers;
        return proxy;
    }

    public static Stub Of(object proxy) => (Stub)proxy;

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        Calls.Add(method!.Name);
        if (_answers.TryGetValue(method.Name, out var answer))
            return answer(args ?? []);
        var type = method.ReturnType;
        if (type == typeof(Task))
            return Task.CompletedTask;
        return type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type) : null;
    }
}
