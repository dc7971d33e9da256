namespace CodeBase.Infostructure.Services.SaveLoadService.Serialization;

/// <summary>
/// Marks a non-public field that is saved with its record. Public fields are saved unless marked
/// <see cref="NonSerializedAttribute"/>; nothing else is.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute
{
}
