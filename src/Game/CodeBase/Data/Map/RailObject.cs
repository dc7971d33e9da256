using RailHaul.Engine.Core;
using RailHaul.Engine.Rendering;
using RailHaul.Engine.Tasks;

namespace CodeBase.Data.Map;

/// <summary>
/// One drawn segment of a rail: its normal and highlighted looks and the fade-in of the highlight. Route copies
/// share these records with the scene rail, so highlighting a copy highlights the map.
/// </summary>
public sealed class RailObject
{
    public GameObject? normalRoad;
    public GameObject? selectedRoad;

    /// <summary>The highlight's colour whose alpha is faded; the rail painter draws the highlight with it.</summary>
    public RailHighlightMaterial? selectedMaterial;

    public CancellationTokenSource cts = new();
    public float minA;
    public float maxA = 200f / 255f;

    /// <summary>Fade duration in seconds.</summary>
    public float time = 1.5f;

    public float elapsedTime;
    public Color color;

    /// <summary>Switches the look and starts the highlight fade; fire-and-forget.</summary>
    public void ChangeSelect(bool IsSelect)
    {
        var task = ChangeSelectAsync(IsSelect);
        var log = (selectedRoad ?? normalRoad)?.Host.Log;
        if (log != null)
            task.Forget(log);
    }

    /// <summary>The look switch and the fade, awaitable.</summary>
    public Task ChangeSelectAsync(bool IsSelect)
    {
        selectedMaterial ??= selectedRoad?.GetComponent<RailHighlightMaterial>() ?? new RailHighlightMaterial();
        normalRoad?.SetActive(!IsSelect);
        selectedRoad?.SetActive(IsSelect);
        cts.Cancel();
        cts.Dispose();
        cts = new CancellationTokenSource();
        return ChangeAlphaOverTime(IsSelect, cts.Token);
    }

    /// <summary>Fades the highlight's alpha from <see cref="minA"/> to <see cref="maxA"/> over <see cref="time"/> seconds of game time.</summary>
    public async Task ChangeAlphaOverTime(bool isSelect, CancellationToken token)
    {
        var material = selectedMaterial ??= new RailHighlightMaterial();
        color = material.color with { A = ToByte(minA) };
        material.color = color;
        if (!isSelect)
            return;
        var host = (selectedRoad ?? normalRoad)?.Host;
        if (host == null)
        {
            WriteAlpha(maxA);
            return;
        }

        elapsedTime = 0;
        while (time > elapsedTime && !token.IsCancellationRequested)
        {
            WriteAlpha(minA + (maxA - minA) * Math.Clamp(elapsedTime / time, 0f, 1f));
            elapsedTime += host.Time.DeltaTime;
            try
            {
                await host.MainLoop.NextFrame(token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }

        if (!token.IsCancellationRequested)
            WriteAlpha(maxA);
    }

    private void WriteAlpha(float alpha)
    {
        color = color with { A = ToByte(alpha) };
        selectedMaterial!.color = color;
    }

    private static byte ToByte(float alpha) => (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f);
}
