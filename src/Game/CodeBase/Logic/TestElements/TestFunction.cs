using System.Globalization;
using CodeBase.Infostructure.Extensions;
using CodeBase.Infostructure.Services;
using CodeBase.Infostructure.Services.DataServices;
using RailHaul.Engine.Core;
using RailHaul.Engine.UI;

namespace CodeBase.Logic.TestElements;

/// <summary>Development readout: the price, from the track service's cost table, of finishing a countdown of the typed number of seconds.</summary>
public class TestFunction : Component
{
    public const string InvalidInput = "INVALID INPUT";

    public InputField? inputField;
    public ITextLabel? debugText;
    private ITrackService? _trackService;

    protected override void Awake() => _trackService = AllServices.Container.Single<ITrackService>();

    public void CheckElement()
    {
        if (debugText == null || _trackService == null)
            return;
        debugText.Text = int.TryParse(inputField?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds)
            ? _trackService.GetConsumablesByTime(seconds).ToString(CultureInfo.InvariantCulture)
            : InvalidInput;
    }
}
