using System.Numerics;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.Tasks;
using RailHaul.Engine.UI;
using Scripts.gameplay.Train;
using Scripts.gameplay.UI;

namespace CodeBase.UI.Windows.GameplayScreen;

/// <summary>
/// The driving HUD window: the driver's controls on a left, a right and a central panel, the two camera buttons,
/// the health bar and the throttle's second layer; it slides its panels out and back when the HUD is hidden.
/// </summary>
public class ControllerUI : WindowBase, IShowable
{
    /// <summary>How far the panels slide out, canvas units.</summary>
    public const float SlideOut = 500;

    public Train_manager? train_manager;
    public HpController? hpBar;

    /// <summary>The left and the right camera buttons.</summary>
    public CodeBase.UI.NButton.NButton[] leftRightBtn = [];

    public DoubleLayerGas? doubleGas;
    public RectTransform? leftPanel;
    public RectTransform? rightPanel;
    public RectTransform? centralPanel;

    private CancellationTokenSource? cts;

    public override async Task Initialize(WindowSelect windowSelect)
    {
        await base.Initialize(windowSelect);
        if (train_manager != null && leftRightBtn.Length == 2)
        {
            leftRightBtn[0].OnClick.AddListener(train_manager.LeftCamera);
            leftRightBtn[1].OnClick.AddListener(train_manager.RightCamera);
        }
        doubleGas?.Initialize();
        if (train_manager?.Current_train != null)
            hpBar?.Initialize(train_manager.Current_train);
        cts = new CancellationTokenSource();
    }

    /// <summary>Closes, then slides the panels back so a later opening finds them in place.</summary>
    public override async Task Close()
    {
        await base.Close();
        Show();
    }

    public bool IsActive() => GameObject.ActiveInHierarchy;

    public void Hide() => HideSlides().Forget(Log);

    public void Show() => ShowSlides().Forget(Log);

    private async Task HideSlides()
    {
        if (NewSource().IsCancellationRequested)
            return;
        doubleGas?.Toggle(false);
        SetCameraButtons(false);
        await AllOf(SlideX(leftPanel, -SlideOut, 0.5f), SlideX(rightPanel, SlideOut, 0.5f));
        await SlideY(centralPanel, -SlideOut, 0.5f);
    }

    private async Task ShowSlides()
    {
        if (NewSource().IsCancellationRequested)
            return;
        await AllOf(SlideX(leftPanel, 0, 1), SlideX(rightPanel, 0, 1), SlideY(centralPanel, 0, 1));
        SetCameraButtons(true);
    }

    // One by one rather than Task.WhenAll, whose continuation runs on the thread pool, off the main loop: the
    // camera buttons came back at no fixed frame, or not on the main thread at all.
    private static async Task AllOf(params Task[] slides)
    {
        foreach (var slide in slides)
            await slide;
    }

    private CancellationToken NewSource()
    {
        cts?.Cancel();
        cts?.Dispose();
        cts = new CancellationTokenSource();
        return cts.Token;
    }

    private void SetCameraButtons(bool visible)
    {
        foreach (var button in leftRightBtn)
            button.GameObject.SetActive(visible);
    }

    private Task SlideX(RectTransform? panel, float x, float seconds) =>
        panel == null
            ? Task.CompletedTask
            : Host.Tweens.To(panel, () => panel.AnchoredPosition, p => panel.AnchoredPosition = p, new Vector2(x, panel.AnchoredPosition.Y), seconds).AwaitCompletion();

    private Task SlideY(RectTransform? panel, float y, float seconds) =>
        panel == null
            ? Task.CompletedTask
            : Host.Tweens.To(panel, () => panel.AnchoredPosition, p => panel.AnchoredPosition = p, new Vector2(panel.AnchoredPosition.X, y), seconds).AwaitCompletion();
}
