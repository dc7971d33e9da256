using System.Collections;
using RailHaul.Engine.Input;

namespace CodeBase.Infostructure.Input;

/// <summary>
/// The game's touch and mouse actions: the "New Controls" asset with its one map "Camera" of eight actions and
/// the control schemes "PC" and "Android", built from the asset's text.
/// </summary>
public partial class NewControls : IEnumerable<InputAction>, IDisposable
{
    /// <summary>Resource path of the asset's text.</summary>
    public const string AssetPath = "Input/NewControls";

    public readonly InputActionAsset asset;

    private readonly InputActionMap m_Camera;
    private readonly InputAction m_Camera_TouchDelta;
    private readonly InputAction m_Camera_TouchPosition;
    private readonly InputAction m_Camera_Press;
    private readonly InputAction m_Camera_UnPress;
    private readonly InputAction m_Camera_MutliTouchPress;
    private readonly InputAction m_Camera_TouchSecondPosition;
    private readonly InputAction m_Camera_TouchSecondDelta;
    private readonly InputAction m_Camera_Scroll;
    private readonly List<ICameraActions> m_CameraActionsCallbackInterfaces = new();
    private int m_PCSchemeIndex = -1;
    private int m_AndroidSchemeIndex = -1;

    /// <summary>Builds the asset from its text for an input system; a missing map or action fails here.</summary>
    public NewControls(InputSystem input, string json)
    {
        asset = InputActionAsset.FromJson(input, json);
        m_Camera = asset.FindActionMap("Camera") ?? throw new ArgumentException($"Input actions \"{asset.Name}\" have no map \"Camera\".", nameof(json));
        m_Camera_TouchDelta = Action("TouchDelta");
        m_Camera_TouchPosition = Action("TouchPosition");
        m_Camera_Press = Action("Press");
        m_Camera_UnPress = Action("UnPress");
        m_Camera_MutliTouchPress = Action("MutliTouchPress");
        m_Camera_TouchSecondPosition = Action("TouchSecondPosition");
        m_Camera_TouchSecondDelta = Action("TouchSecondDelta");
        m_Camera_Scroll = Action("Scroll");
    }

    /// <summary>The "Camera" map's actions.</summary>
    public CameraActions Camera => new(this);

    /// <summary>The "PC" scheme (mouse and keyboard); its index is looked up on first use and kept.</summary>
    public InputControlScheme PCScheme => Scheme(ref m_PCSchemeIndex, "PC");

    /// <summary>The "Android" scheme (touchscreen); its index is looked up on first use and kept.</summary>
    public InputControlScheme AndroidScheme => Scheme(ref m_AndroidSchemeIndex, "Android");

    /// <summary>Index of the "PC" scheme, -1 until first asked for.</summary>
    internal int PCSchemeIndex => m_PCSchemeIndex;

    public InputBinding? bindingMask
    {
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    public IReadOnlyList<InputDevice>? devices
    {
        get => asset.Devices;
        set => asset.Devices = value;
    }

    public IReadOnlyList<InputControlScheme> controlSchemes => asset.ControlSchemes;

    public IEnumerable<InputBinding> bindings => asset.Bindings;

    /// <summary>Switches every action on.</summary>
    public void Enable() => asset.Enable();

    /// <summary>Switches every action off; those in progress are cancelled.</summary>
    public void Disable() => asset.Disable();

    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) => asset.FindAction(actionNameOrId, throwIfNotFound);

    public int FindBinding(InputBinding bindingMask, out InputAction? action) => asset.FindBinding(bindingMask, out action);

    public bool Contains(InputAction action) => asset.Contains(action);

    public IEnumerator<InputAction> GetEnumerator() => asset.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Destroys the asset.</summary>
    public void Dispose() => asset.Dispose();

    private InputAction Action(string name) => m_Camera.FindAction(name)
        ?? throw new ArgumentException($"Input actions \"{asset.Name}\": map \"Camera\" has no action \"{name}\".");

    private InputControlScheme Scheme(ref int index, string name)
    {
        if (index == -1)
            index = asset.FindControlSchemeIndex(name);
        return index >= 0 ? asset.ControlSchemes[index] : throw new InvalidOperationException($"Input actions \"{asset.Name}\" have no control scheme \"{name}\".");
    }
}
