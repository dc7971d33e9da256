namespace CodeBase.Infostructure.Services.DataServices;

/// <summary>The balances <see cref="IMoneyService.IsMoneyEnought"/> compares; SkillPoints is the experience-point purse.</summary>
public enum Money
{
    Silver = 0,
    Gold = 1,
    Blueprints = 2,
    Experience = 3,
    SkillPoints = 4,
}
