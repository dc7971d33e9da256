using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows;

/// <summary>Holds the plain toolkit button of its own object for scene bindings.</summary>
public class SceneButton : Component
{
    public Button? button { get; private set; }

    protected override void Awake() => button = GetComponent<Button>();
}
