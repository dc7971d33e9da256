namespace CodeBase.Logic.Cargo.Neighbours;

/// <summary>What the automatic-loading offer uses of the wallet; declared here until the wallet lands with it.</summary>
public interface IMoneyService : Infostructure.Services.IService
{
    /// <summary>Spends gold; without <paramref name="minus"/> only when the balance covers it. True when spent.</summary>
    bool GetGold(float cost, bool minus);

    /// <summary>The gold price of automatic loading.</summary>
    int GetCargoAutoLoadCost();
}
