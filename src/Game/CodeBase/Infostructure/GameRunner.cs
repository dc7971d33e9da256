using RailHaul.Engine.Core;

namespace CodeBase.Infostructure;

/// <summary>Present in every scene: the first one that runs creates the persistent <see cref="Bootstrapper"/>.</summary>
public class GameRunner : Component
{
    /// <summary>The template that carries the bootstrapper.</summary>
    public string bootstrapperPrefab = Bootstrapper.TemplatePath;

    protected override void Awake()
    {
        if (Host.Scenes.FindObjectOfType<Bootstrapper>(includeInactive: true) == null)
            Host.Instantiate(bootstrapperPrefab);
    }
}
