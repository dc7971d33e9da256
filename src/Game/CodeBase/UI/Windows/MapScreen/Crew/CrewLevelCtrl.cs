/*
 * Drives one badge made of two displays that replace each other, the plain level number and the
 * progress bar with its text, and of two marks, lock and level-up. The text and progress setters
 * switch the display, while the mark methods and the awaitable ones leave it as it is. Each part
 * may be unassigned, and a call then skips it.
 */
using RailHaul.Engine.Core;
using RailHaul.Engine.Tweening;
using RailHaul.Engine.UI;

namespace CodeBase.UI.Windows.MapScreen;

/// <summary>A level badge: a level number, or a progress bar with a text, with lock and level-up marks.</summary>
public class CrewLevelCtrl : Component
{
    public GameObject? levelObj;
    public GameObject? levelProgressObj;
    public Label? levelText;
    public Label? progressLevelText;
    public Slider? fillSlider;
    public GameObject? levelLock;
    public GameObject? levelUp;

    public void SetLevelText(string expr)
    {
        levelObj?.SetActive(true);
        levelProgressObj?.SetActive(false);
        if (levelText != null)
            levelText.Text = expr;
    }

    public void SetLevelProgressText(string expr)
    {
        levelObj?.SetActive(false);
        levelProgressObj?.SetActive(true);
        if (progressLevelText != null)
            progressLevelText.Text = expr;
    }

    /// <summary>
    /// A member at its top level gets a full bar whatever its value: value 30 of 100 shows as 30,
    /// but with isMax as 100. Both marks are cleared, so a lock shown earlier goes away here.
    /// </summary>
    public void SetLevelProgress(float value, float maxProgress, bool isMax)
    {
        levelProgressObj?.SetActive(true);
        levelObj?.SetActive(false);
        levelUp?.SetActive(false);
        levelLock?.SetActive(false);
        if (fillSlider == null)
            return;
        fillSlider.MaxValue = maxProgress;
        fillSlider.Value = isMax ? maxProgress : value;
    }

    public async Task SetLevelProgressAwaitable(float value)
    {
        levelUp?.SetActive(false);
        levelLock?.SetActive(false);
        if (fillSlider != null)
            await TweenSlider(fillSlider, value);
    }

    public void LevelUp()
    {
        levelUp?.SetActive(true);
        levelLock?.SetActive(false);
        if (fillSlider != null)
            fillSlider.Value = fillSlider.MaxValue;
    }

    /// <summary>
    /// The level-up mark waits until the bar has run to its end, whereas LevelUp shows both at
    /// once.
    /// </summary>
    public async Task LevelUpAwaitable()
    {
        levelLock?.SetActive(false);
        if (fillSlider != null)
            await TweenSlider(fillSlider, fillSlider.MaxValue);
        levelUp?.SetActive(true);
    }

    public void Lock()
    {
        levelLock?.SetActive(true);
        levelUp?.SetActive(false);
    }

    public void Unlock()
    {
        levelLock?.SetActive(false);
        levelUp?.SetActive(true);
    }

    public void DisableText()
    {
        levelObj?.SetActive(false);
        levelProgressObj?.SetActive(false);
    }

    /// <summary>
    /// Runs the bar for one second and finishes the task on completion or on kill, so a killed
    /// tween does not leave its awaiter hanging. TrySetResult accepts that both callbacks may come.
    /// </summary>
    private Task TweenSlider(Slider slider, float to)
    {
        var done = new TaskCompletionSource();
        Host.Tweens.To(slider, () => slider.Value, v => slider.Value = v, to, 1f).OnComplete(() => done.TrySetResult()).OnKill(() => done.TrySetResult());
        return done.Task;
    }
}
