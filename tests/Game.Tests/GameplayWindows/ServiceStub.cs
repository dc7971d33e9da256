using System.Reflection;

namespace RailHaul.Game.Tests.GameplayWindows;

/// <summary>
/// A service whose named members answer through the given functions (out arguments are written into the array)
/// and record their calls; every other member answers with its type's default (a completed task for tasks).
/// </summary>
internal class ServiceStub : DispatchProxy
{
    private Dictionary<string, Func<object?[], object?>> _answers = null!;

    public List<(string name, object?[] args)> Calls { get; } = new();

    public static T Of<T>(Dictionary<string, Func<object?[], object?>>? answers = null) where T : class
    {
        var proxy = Create<T, ServiceStub>();
        ((ServiceStub)(object)proxy)._answers = answers ?? new();
        return proxy;
    }

    public static ServiceStub Of(object proxy) => (ServiceStub)proxy;

    public int Count(string name) => Calls.Count(c => c.name == name);

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        Calls.Add((method!.Name, args ?? []));
        if (_answers.TryGetValue(method.Name, out var answer))
            return answer(args ?? []);
        var type = method.ReturnType;
        if (type == typeof(Task))
            return Task.CompletedTask;
        if (type == typeof(Task<bool>))
            return Task.FromResult(true);
        return type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type) : null;
    }
}
