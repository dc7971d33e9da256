/*
 * Supplies hand-made doubles for the cargo tests: a proxy that can implement any service
 * interface, an ad service built on it, and plain holders for a label and a gauge. A test names
 * the members it cares about and gets harmless defaults from the rest.
 */
using System.Reflection;
using CodeBase.Infostructure.Services.AdsServices;
using CodeBase.Infostructure.Extensions;
using CodeBase.Logic.Cargo.Neighbours;

namespace RailHaul.Game.Tests.Cargo;

/// <summary>A service whose named members answer through the given functions; every other member gives its type's default (a finished task for tasks).</summary>
internal class Answering : DispatchProxy
{
    /// <summary>
    /// Null until Create fills it, because DispatchProxy makes the instance through a constructor
    /// without arguments.
    /// </summary>
    private Dictionary<string, Func<object?[]?, object?>> _answers = null!;

    public static T Create<T>(Dictionary<string, Func<object?[]?, object?>> answers) where T : class
    {
        // The proxy is both a T and an Answering, but the compiler knows no conversion between the
        // two, hence the cast through object below.
        var proxy = Create<T, Answering>();
        ((Answering)(object)proxy)._answers = answers;
        return proxy;
    }

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        // Looks up by name alone, so overloads share one answer and a property getter would need
        // its "get_" name.
        if (_answers.TryGetValue(method!.Name, out var answer))
            return answer(args);
        var type = method.ReturnType;
        if (type == typeof(Task))
            return Task.CompletedTask;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Task<>))
        {
            // The task must have the exact result type, so it is made by reflection: Task<int>
            // finishes with 0, Task<string> with null.
            var result = type.GenericTypeArguments[0];
            return typeof(Task).GetMethod(nameof(Task.FromResult))!.MakeGenericMethod(result)
                .Invoke(null, new[] { result.IsValueType ? Activator.CreateInstance(result) : null });
        }
        return type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type) : null;
    }
}

/// <summary>Rewarded ads that are shown on request and grant their reward when the test says so.</summary>
internal sealed class FakeAds
{
    public FakeAds() => Service = Answering.Create<IAppLovinService>(new()
    {
        ["isRewardReady"] = _ => true,
        ["ShowRewardAd"] = args =>
        {
            Shown.Add(((Action)args![0]!, (string)args[1]!));
            return null;
        },
    });

    public IAppLovinService Service { get; }

    public List<(Action Reward, string Placement)> Shown { get; } = new();

    /// <summary>
    /// Runs the newest reward and keeps it in the list, so a second call grants it again; with no
    /// ad shown it throws.
    /// </summary>
    public void Grant() => Shown[^1].Reward();
}

internal sealed class TextLabel : ITextLabel
{
    public string Text { get; set; } = "";
}

internal sealed class FakeGauge : IArrowIndicator
{
    public float Maximum { get; private set; }

    public float Value { get; private set; }

    public void Initialize(float maximum) => Maximum = maximum;

    public void SetValue(float value) => Value = value;
}
