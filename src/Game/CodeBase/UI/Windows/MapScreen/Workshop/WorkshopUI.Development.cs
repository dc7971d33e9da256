using CodeBase.Data.Train;

namespace CodeBase.UI.Windows.MapScreen;

// Development operations: they change the current locomotive's levels without payment, so each does nothing
// unless the game runs with its development tools.
public partial class WorkshopUI
{
    private bool DevelopmentAllowed => developmentOperations;

    public void UpdateTESTEngine(bool minus) => ChangeLevelTEST(Detail_type.engine, minus);

    public void UpdateTESTGearbox(bool minus) => ChangeLevelTEST(Detail_type.gearbox, minus);

    public void UpdateTESTGenerator(bool minus) => ChangeLevelTEST(Detail_type.generator, minus);

    public void UpdateTESTWheels(bool minus) => ChangeLevelTEST(Detail_type.wheels, minus);

    /// <summary>One level down for the current locomotive's detail, not below 0; saved, row and parameters refreshed.</summary>
    public void DownGradeLevel(Detail_type type)
    {
        if (!DevelopmentAllowed || Progress.currentTrain is not { } train)
            return;
        train.DownLevel(type);
        _saveLoadService?.SaveProgress(true);
        UpdateUpgrade(type);
        paramsUI?.UpdateTrainStats(train);
    }

    /// <summary>Every detail of the current locomotive back to level 0.</summary>
    public void TryResetTrainTEST()
    {
        if (!DevelopmentAllowed)
            return;
        Progress.ResetCurrentTrain();
        UpdateTrainData();
    }

    private void ChangeLevelTEST(Detail_type type, bool minus)
    {
        if (!DevelopmentAllowed)
            return;
        if (minus)
            DownGradeLevel(type);
        else
            UpdateLevel(type);
    }
}
