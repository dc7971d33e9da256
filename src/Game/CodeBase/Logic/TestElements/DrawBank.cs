/*
 * Copies the wallet balances into up to three labels at the moment of the call; it does not follow
 * later changes. Init fetches the money service and draws once, and setValues must be called again
 * to refresh.
 */
using System.Globalization;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Core;

namespace CodeBase.Logic.TestElements;

/// <summary>A wallet readout: each label present shows its balance as a whole number, from the container's money service.</summary>
public class DrawBank : Component
{
    public ITextLabel? silver;
    public ITextLabel? gold;
    public ITextLabel? blueprint;
    private IMoneyService? _moneyService;

    public void Init()
    {
        _moneyService = AllServices.Container.Single<IMoneyService>();
        setValues();
    }

    public void setValues()
    {
        // Until Init has stored a service, the labels keep their present text.
        if (_moneyService == null)
            return;
        Show(silver, (int)_moneyService.safeSilver);
        Show(gold, (int)_moneyService.safeGold);
        Show(blueprint, _moneyService.safeBlueprint);
    }

    private static void Show(ITextLabel? label, int value)
    {
        if (label != null)
            label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
