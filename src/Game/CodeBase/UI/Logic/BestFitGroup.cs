/*
 * Fits each label on its own, then gives the whole group the smallest size found. Start runs this
 * at once or after a real-time delay, and only when isStartCalculate is set; other callers use
 * calc directly. FontSize carries over between calls: sizes 30 and 24 give 24, and a later 40
 * leaves it at 24.
 */
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Logic;

/// <summary>Texts that share one font size: the smallest of their best-fit sizes; a later call never raises it.</summary>
public class BestFitGroup : Component
{
    public Label[] texts = Array.Empty<Label>();
    public bool isStartCalculate;

    /// <summary>Real seconds to wait before the first calculation.</summary>
    public float DelayStartCalculat;

    /// <summary>The common size, canvas units.</summary>
    public int FontSize = 1000;

    protected override void Start()
    {
        if (!isStartCalculate)
            return;
        if (DelayStartCalculat > 0f)
            CalcLater().Forget(Log);
        else
            calc();
    }

    public void calc()
    {
        if (texts.Length > 0)
            calc(texts);
    }

    public void calc(Label[] t_s)
    {
        texts = t_s;
        foreach (var text in t_s)
        {
            var size = (int)text.ComputeBestFitSize(text.MinSize, text.MaxSize);
            text.BestFit = false;
            text.FontSize = size;
            var box = text.RectTransform.Size;
            var laid = text.TextSize;
            // The 0.01 tolerance absorbs rounding; a label that still overflows is logged and left
            // out of the minimum, yet gets the common size below.
            if (laid.X > box.X + 0.01f || laid.Y > box.Y + 0.01f)
            {
                Log.Error("BestFitGroup: Не удалось сгенерировать подходящий размер", text);
                continue;
            }
            FontSize = Math.Min(FontSize, size);
        }
        foreach (var text in t_s)
        {
            text.BestFit = false;
            text.FontSize = FontSize;
        }
    }

    private async Task CalcLater()
    {
        // The token ends the wait when the component is destroyed.
        await MainLoop.Delay(DelayStartCalculat, DelayTime.Realtime, DestroyCancellationToken);
        calc();
    }
}
