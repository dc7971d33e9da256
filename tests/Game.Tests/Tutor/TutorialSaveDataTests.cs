/*
 * Checks how tutorial progress is written to the preference store, merged with progress handed in
 * from outside, and read back. Each test builds its own memory store and drives the save object
 * directly, without a host, then looks at the stored text or the branch list.
 */
using CodeBase.Logic.Tutor;
using TutorialEngine.Runtime.Core;
using RailHaul.Engine.Platform;

namespace RailHaul.Game.Tests.Tutor;

public class TutorialSaveDataTests
{
    [Fact]
    public void Completed_branches_are_stored_compactly_and_a_loaded_progress_merges_as_the_union_preference_ids_first()
    {
        var preferences = new MemoryPreferenceStore();
        var tutorial = new TutorialSaveData(preferences);
        var handed = new List<TutorialData>();
        tutorial.Action_SaveData += handed.Add;
        tutorial.LoadData();

        tutorial.BranchComplete(0);
        tutorial.BranchComplete(2);
        // Branch 0 completes a second time, and the stored text below still holds a single entry
        // for it.
        tutorial.BranchComplete(0);

        Assert.Equal("{\"Branches\":[{\"ID\":0,\"IsCompleted\":true},{\"ID\":2,\"IsCompleted\":true}]}",
            preferences.GetString(TutorialSaveData.m_DataPrefs));
        Assert.All(handed, data => Assert.Same(tutorial.m_Data, data));

        // Id 2 is in both lists and stays single; 5 is appended after 0 and 2, and its false flag
        // ends up true.
        tutorial.SetDataFromDataManager(new TutorialData
        {
            Branches = { new BranchData { ID = 5, IsCompleted = false }, new BranchData { ID = 2 } },
        });

        Assert.Equal(new[] { 0, 2, 5 }, tutorial.m_Data.Branches.Select(b => b.ID));
        Assert.All(tutorial.m_Data.Branches, b => Assert.True(b.IsCompleted));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"Other\":1}")]
    public void Absent_unreadable_or_unknown_text_loads_as_no_branches(string stored)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetString(TutorialSaveData.m_DataPrefs, stored);
        Assert.Empty(new TutorialSaveData(preferences).LoadData().Branches);
    }
}
