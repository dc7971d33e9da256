namespace CodeBase.Infostructure.Services.GPGSService;

/// <summary>Cloud sign-in and saved games, as the save service and the settings screens use them.</summary>
public interface IGPGSService : IService
{
    /// <summary>Whether the player is signed in.</summary>
    bool IsAuthenticated { get; }

    /// <summary>The signed-in account id.</summary>
    string UserId { get; }

    /// <summary>The signed-in player's name as the platform shows it.</summary>
    string UserName { get; }

    /// <summary>
    /// Signs the player in; <paramref name="answer"/> gets (signed in, same account as
    /// <paramref name="previousAccount"/>, an empty previous id counting as the same).
    /// </summary>
    void Auth(Action<bool, bool> answer, string previousAccount);

    /// <summary>
    /// Shows the slot picker: a chosen slot is read and its status and bytes go to <paramref name="onRead"/>, a new
    /// slot calls <paramref name="onNewSlot"/>; with <paramref name="signOutOnClose"/> closing it without a choice
    /// signs the player out and answers nothing.
    /// </summary>
    void ShowSavesUI(Action<SavedGameRequestStatus, byte[]> onRead, Action onNewSlot, bool signOutOnClose);

    /// <summary>
    /// Lists the player's slots to <paramref name="onLoaded"/> when signed in; signed out or a failed listing
    /// answers nothing.
    /// </summary>
    void GetSaveList(Action<SavedGameRequestStatus, IReadOnlyList<SavedGameMetadata>> onLoaded);

    /// <summary>
    /// Reads the slot of that file name; its status and bytes go to <paramref name="onRead"/>.
    /// </summary>
    void ReadSaveData(string fileName, Action<SavedGameRequestStatus, byte[]> onRead);

    /// <summary>Commits the bytes to the slot in use when signed in and the bytes are not empty; a failure is logged, never thrown.</summary>
    void WriteSaveData(byte[] data);

    /// <summary>
    /// Keeps the bytes of a slot whose text could not be read beside the slots, so a later write of the slot does
    /// not lose them; a failure is logged, never thrown.
    /// </summary>
    void SetAsideSlot(string fileName, byte[] data);
}
