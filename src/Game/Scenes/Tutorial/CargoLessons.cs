using System.Numerics;
using Art.Cargo;
using Art.Ui;
using CodeBase.Infostructure;
using CodeBase.Logic.Cargo;
using CodeBase.Logic.Tutor;
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;
using Scripts.Tutorial;
using TutorialEngine.Runtime.Core;

namespace Scenes.Tutorial;

/// <summary>
/// The loading yard's lessons, each shown the first time the yard asks for it once a car stands ready: pieces
/// carried by hand onto the car (a hand shows the way until the player has placed a few), or the crane's
/// dispense button.
/// </summary>
public static class CargoLessons
{
    /// <summary>Side of the hand's picture, canvas units.</summary>
    private const float HandSide = 100;

    public static TutorialRig Build(UiKit kit, CargoYard yard, WindowSelect selector, Initializator initializator, TutorialSaveData saveData)
    {
        var rig = new TutorialRig(kit, saveData, new CargoTutorial());
        initializator.controller = rig.Controller;
        selector.m_TutorialContainer = rig.Container.Transform;
        ByHand(kit, rig, yard);
        WithCrane(rig, yard);
        return rig;
    }

    private static void ByHand(UiKit kit, TutorialRig rig, CargoYard yard)
    {
        var host = kit.Host;
        var scenes = host.Scenes;
        CargoReturner? Piece() => scenes.FindObjectsOfType<CargoReturner>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy && OnScreen(host, p.GameObject));
        Cargo_save_trigger? Car() => scenes.FindObjectsOfType<Cargo_save_trigger>().FirstOrDefault(z => z.GameObject.ActiveInHierarchy && OnScreen(host, z.GameObject));
        var toCar = TutorialPointer.OverWorld(host, () => Car()?.GameObject);
        var hand = HandOverlay(kit, rig, yard.Manager);
        var slide = rig.Slide("Hand", "tutor_cargo_hand", TutorialPointer.OverWorld(host, () => Piece()?.GameObject), TutorialGesture.Carry, MessagePlace.TopLeft,
                new Vector2(0.12f, 0.12f))
            .OnlyTriggers()
            .ClosedBy(hand.m_CloseObject!.GameObject)
            // A car filled with fewer pieces than the view counts to ends the lesson as well.
            .ClosedByOwnTrigger(rig, "CarFull", holder => holder.AddComponent(new ConditionTrigger { Condition = () => hand.LoadedCount > 0 && !yard.Manager.isWaitCargo }))
            .OpensWhen(rig, TutorialBranches.LoadingByHand, 0, () => yard.Manager.isWaitCargo && Piece() != null && Car() != null);
        slide.Mark().Destination = toCar;
        slide.OpenState.ObjectsToEnable.Add(hand.GameObject);
        slide.ClosedState.ObjectsToDisable.Add(hand.GameObject);
        slide.OpenState.OnOpen.AddListener(() =>
        {
            // The hand strokes from the piece the arrow shows to the standing car.
            if (slide.Mark().ScreenPoint() is not { } from || toCar() is not { } to)
                return;
            var start = TutorialPictures.HandAt(rig.Canvas.ScreenToCanvas(from), HandSide);
            var end = TutorialPictures.HandAt(rig.Canvas.ScreenToCanvas(to), HandSide);
            hand.X = new Vector2(start.X, end.X);
            hand.Y = new Vector2(start.Y, end.Y);
        });
        rig.Branch(TutorialBranches.LoadingByHand, "Loading by hand", true, slide);
    }

    private static void WithCrane(TutorialRig rig, CargoYard yard)
    {
        var dispense = yard.DispenseButton.fluidBtnObject;
        var crane = rig.Slide("Crane", "tutor_cargo_crane", TutorialPointer.Over(dispense?.GetComponent<RectTransform>()), TutorialGesture.Tap, MessagePlace.TopLeft,
                new Vector2(0.1f, 0.1f))
            .OnlyTriggers()
            .ClosedBy(dispense)
            .OpensWhen(rig, TutorialBranches.LoadingWithCrane, 0, () => dispense is { ActiveInHierarchy: true } && yard.Manager.isWaitCargo);
        rig.Branch(TutorialBranches.LoadingWithCrane, "Loading with the crane", true, crane);
    }

    private static CargoLoadSlide HandOverlay(UiKit kit, TutorialRig rig, Train_car_manager loading)
    {
        var overlay = kit.Fill("HandOverlay", rig.Marks.Transform);
        overlay.GameObject.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        var container = kit.Fill("HandContainer", overlay.Transform);
        var icon = kit.Rect("Hand", container.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(HandSide, HandSide));
        kit.Image(icon, TutorialPictures.Hand(kit.Host, false));
        // The slide's own close trigger: pressed by the view when enough pieces are in; too small to be hit.
        var close = kit.Button(kit.Rect("Close", overlay.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero), null);
        var hand = overlay.GameObject.AddComponent(new CargoLoadSlide
        {
            m_CloseObject = close, HandIcon = icon, HandContainer = container.GameObject, loading = loading, TimeAnim = 1.2f,
            EaseY = t => t + MathF.Sin(t * MathF.PI) * 0.6f,
        });
        overlay.GameObject.SetActive(false);
        return hand;
    }

    private static bool OnScreen(GameHost host, GameObject target)
    {
        if (host.Renderer.MainCamera is not { } camera)
            return false;
        var at = camera.WorldToScreen(target.Transform.Position);
        return at.X >= 0 && at.Y >= 0 && at.X < host.Renderer.Backend.ScreenWidth && at.Y < host.Renderer.Backend.ScreenHeight;
    }
}
