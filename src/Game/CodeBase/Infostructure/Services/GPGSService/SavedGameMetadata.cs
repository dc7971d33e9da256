namespace CodeBase.Infostructure.Services.GPGSService;

/// <summary>What the cloud tells of one saved-game slot: its file name, by which it is read.</summary>
public sealed record SavedGameMetadata(string FileName);
