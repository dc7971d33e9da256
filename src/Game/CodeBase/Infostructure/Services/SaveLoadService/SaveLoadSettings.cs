namespace CodeBase.Infostructure.Services.SaveLoadService;

/// <summary>The save service's settings.</summary>
public sealed class SaveLoadSettings
{
    /// <summary>
    /// The 16-bit constant folded into the "Save2" value. The value is not a secret and "Save2" checks nothing;
    /// the default keeps the transformed digits and minus sign clear of the surrogate range.
    /// </summary>
    public ushort IntegritySalt { get; init; } = 0x5A17;
}
