namespace RailHaul.Engine.Input;

/// <summary>A device the scheme asks for, by layout path ("&lt;Mouse&gt;"), required unless optional.</summary>
public sealed record DeviceRequirement(string ControlPath, bool IsOptional = false, bool IsOr = false);

/// <summary>A named control scheme: the binding group it uses and the devices it needs ("PC": mouse and keyboard).</summary>
public sealed record InputControlScheme(string Name, string BindingGroup, IReadOnlyList<DeviceRequirement> DeviceRequirements)
{
    /// <summary>True when every required device of the scheme is among the given devices.</summary>
    public bool SupportsDevices(IEnumerable<InputDevice> devices)
    {
        var layouts = devices.Select(d => "<" + d.Layout + ">").ToList();
        return DeviceRequirements.Where(r => !r.IsOptional)
            .All(r => layouts.Contains(r.ControlPath, StringComparer.OrdinalIgnoreCase));
    }
}
