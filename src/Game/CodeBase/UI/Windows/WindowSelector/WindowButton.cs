using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.WindowSelector;

using NButton = CodeBase.UI.NButton.NButton;

/// <summary>A button bound to a window name and an action on the selector; it acts only while the daily gate is open.</summary>
public class WindowButton : Component, IPointerClickHandler, IPointerDownHandler
{
    /// <summary>The game's button to listen to; without one the button takes the pointer itself.</summary>
    public NButton? button;

    public string WindowName = "";

    public WindowTypeButton type;

    public bool isInit;

    /// <summary>Act on the click (true) or on the press.</summary>
    public bool IsClick = true;

    protected WindowSelect? windowSelector;

    public void Initialize(WindowSelect windowSelect)
    {
        windowSelector = windowSelect;
        if (button != null)
        {
            if (IsClick)
                button.OnClick.AddListener(Click);
            else
                button.OnPress.AddListener(Click);
        }
        isInit = true;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (button == null && IsClick)
            Click();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (button == null && !IsClick)
            Click();
    }

    public virtual void Click()
    {
        if (windowSelector == null || !windowSelector.IsDailyAccepted)
            return;
        switch (type)
        {
            case WindowTypeButton.Open:
                windowSelector.ShowWindow(WindowName);
                break;
            case WindowTypeButton.Close:
                windowSelector.CloseWindow(WindowName);
                break;
            case WindowTypeButton.Toggle:
                windowSelector.ToggleWindow(WindowName);
                break;
            case WindowTypeButton.OpenAndCloseAll:
                windowSelector.ShowWindowAndCloseOthers(WindowName);
                break;
        }
    }
}
