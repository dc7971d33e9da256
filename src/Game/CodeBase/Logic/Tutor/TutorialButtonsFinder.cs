/*
 * Listens to the tutorial component on its own game object and locks or unlocks two kinds of
 * button across the loaded scenes. Init subscribes SetButtonsState; a call with false searches and
 * disables, and a call with true enables what that search stored.
 */
using CodeBase.UI.Windows.WindowSelector;
using RailHaul.Engine.Core;
using TutorialEngine.Runtime.Core;
using NButton = CodeBase.UI.NButton.NButton;

namespace CodeBase.Logic.Tutor;

/// <summary>Switches the game's own buttons off while a slide wants only its triggers pressed, and back on after.</summary>
public class TutorialButtonsFinder : Component
{
    private Tutorial? m_Tutorial;
    private List<NButton> m_NButtonList = new();
    private List<WindowButton> m_WindowButtons = new();

    public void Init()
    {
        m_Tutorial = GetComponent<Tutorial>();
        if (m_Tutorial != null)
            m_Tutorial.m_ChangeButtonsState += SetButtonsState;
    }

    public void SetButtonsState(bool isActive, List<GameObject> triggers)
    {
        if (!isActive)
        {
            // Inactive buttons are included so that one shown later in the slide is already off.
            // The list also keeps the triggers, which are merely skipped below.
            m_NButtonList = Host.Scenes.FindObjectsOfType<NButton>(includeInactive: true);
            foreach (var button in m_NButtonList)
                if (!triggers.Contains(button.GameObject))
                    button.Enabled = false;
            m_WindowButtons = Host.Scenes.FindObjectsOfType<WindowButton>(includeInactive: true);
            foreach (var button in m_WindowButtons)
                if (!triggers.Contains(button.GameObject))
                    button.Enabled = false;
            return;
        }
        // A button may have been destroyed since the search, so each is checked before it is
        // touched.
        foreach (var button in m_NButtonList)
            if (!button.IsDestroyed)
                button.Enabled = true;
        foreach (var button in m_WindowButtons)
            if (!button.IsDestroyed)
                button.Enabled = true;
    }

    protected override void OnDestroy()
    {
        // Unsubscribing stops the tutorial from calling into this component after its destruction.
        if (m_Tutorial != null)
            m_Tutorial.m_ChangeButtonsState -= SetButtonsState;
    }
}
