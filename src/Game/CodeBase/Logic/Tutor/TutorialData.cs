// The type names are part of the stored progress ("$type"), so the record keeps this namespace.
namespace CodeBase.Logic.Tutor;

/// <summary>The completed tutorial branches, mirrored into the progress record.</summary>
public class TutorialData
{
    public List<BranchData> Branches = new();
}

/// <summary>One tutorial branch and whether it has been completed.</summary>
public class BranchData
{
    public int ID;
    public bool IsCompleted;
}
