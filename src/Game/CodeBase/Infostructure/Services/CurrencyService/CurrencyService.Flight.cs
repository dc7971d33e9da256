using System.Numerics;
using Art.Ui;
using CodeBase.StaticData;
using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace CodeBase.Infostructure.Services.CurrencyService;

public partial class CurrencyService
{
    /// <summary>
    /// One flight: 10 to 19 icons burst out from the start at once and fly to the end on unscaled time, each
    /// pulsing the target as it lands. It completes when every icon it took from the pool has landed: a pool that
    /// runs out part-way shortens the flight, and one empty from the start ends it at once.
    /// </summary>
    private Task<bool> Animate(Vector2 start, Vector2 end, Consumables type, Transform target, bool withoutPulse)
    {
        var completion = new TaskCompletionSource<bool>();
        var planned = _host.Random.Range(m_MinSpawnCount, m_MaxSpawnCount);
        m_FirstDelay = 0;
        var row = Row(type);
        if (row != null)
            row.IsAnimated = true;
        var flight = new Flight(completion, row);

        for (var i = 0; i < planned; i++)
        {
            if (!m_ItemsQueue.TryDequeue(out var icon))
            {
                if (i == 0)
                    Land(flight, completes: true);
                continue;
            }
            flight.Launched++;
            var duration = _host.Random.Range(m_MinAnimDuration, m_MaxAnimDuration);
            if (i == 0)
                m_FirstDelay = duration;
            // A kind without an icon of its own flies as a plain gold token rather than a blank square.
            var sprite = UiPictures.Consumable(_host, type);
            icon.Sprite = sprite ?? UiPictures.Knob(_host);
            icon.Color = sprite == null ? Palette.Gold : Color.White;
            Launch(icon, start, end, duration, () => Landed(icon, flight, target, withoutPulse));
        }
        return completion.Task;
    }

    private void Launch(Image icon, Vector2 start, Vector2 end, float duration, Action landed)
    {
        var item = icon.Transform;
        item.Position = start;
        item.LocalScale = Vector2.Zero;
        icon.GameObject.SetActive(true);
        var burst = start + new Vector2(_host.Random.Range(-m_OutPosSpread, m_OutPosSpread), _host.Random.Range(-m_OutPosSpread, m_OutPosSpread));
        // Stopping every tween at a scene change kills the sequence before it ends; the icon lands all the same.
        _host.Tweens.Sequence(item)
            .Append(item.MoveTo(burst, 0.2f * duration).SetEase(Ease.InCubic))
            .Join(item.ScaleTo(1f, 0.2f * duration).SetEase(Ease.InCubic))
            .AppendInterval(0.1f * duration)
            .Append(item.MoveTo(end, 0.7f * duration).SetEase(Ease.InCubic))
            .SetUnscaled()
            .OnKill(landed);
    }

    private void Landed(Image icon, Flight flight, Transform target, bool withoutPulse)
    {
        if (!withoutPulse && !target.GameObject.IsDestroyed)
            Pulse(flight, target);
        if (!icon.IsDestroyed)
        {
            icon.GameObject.SetActive(false);
            m_ItemsQueue.Enqueue(icon);
        }
        flight.Landed++;
        Land(flight, completes: flight.Landed == flight.Launched);
    }

    // Any landing clears the kind's flag, also while other icons of the flight are still on their way.
    private static void Land(Flight flight, bool completes)
    {
        if (flight.Row != null)
            flight.Row.IsAnimated = false;
        if (completes)
            flight.Completion.TrySetResult(true);
    }

    // Each flight keeps its own pulse; a new landing cuts the previous one short, which leaves the scale at 1.
    private void Pulse(Flight flight, Transform target)
    {
        flight.Pulse?.Kill();
        flight.Pulse = _host.Tweens.Sequence(target)
            .Append(target.ScaleTo(m_IconPulseMaxSize, 0.05f).SetEase(Ease.OutCubic))
            .Append(target.ScaleTo(1f, 0.05f).SetEase(Ease.InCubic))
            .SetUnscaled()
            .OnKill(() =>
            {
                if (!target.GameObject.IsDestroyed)
                    target.LocalScale = Vector2.One;
            });
    }

    private sealed class Flight
    {
        public Flight(TaskCompletionSource<bool> completion, CurrencyData? row)
        {
            Completion = completion;
            Row = row;
        }

        public TaskCompletionSource<bool> Completion { get; }

        public CurrencyData? Row { get; }

        public int Launched;
        public int Landed;
        public Tween? Pulse;
    }
}
