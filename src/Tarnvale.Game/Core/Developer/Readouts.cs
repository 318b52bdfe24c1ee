/*
 * Two independent components that write text to a label. The first copies its public figures to
 * the label on each frame between StartDebugging and StopDebugging, and computes none of them. The
 * second reads the device and graphics details once, when it starts, keeps them as strings in its
 * fields and writes them to the label on its own object.
 */
using Tarnvale.Platform.Device;

namespace Tarnvale.Game.Core;

/// <summary>Shows four figures of a rod that are written into it by hand.</summary>
public sealed class VOSKDebugRodData : Component
{
    public required Label label;
    public required Element DebugPanel;
    public float LineTension,
        LineCondition,
        RodBend,
        DragPressure;

    private bool UpdateDisplay;

    public void StartDebugging() => UpdateDisplay = DebugPanel.Active = true;

    /// <summary>
    /// Ends only the rewriting: the panel stays active with the last figures on it.
    /// </summary>
    public void StopDebugging() => UpdateDisplay = false;

    protected override void OnFrame()
    {
        if (UpdateDisplay)
            label.Text =
                $"Line Tension: {LineTension}\nLine Condition: {LineCondition}\nRod Bend: {RodBend}\nDrag Pressure: {DragPressure}";
    }
}

/// <summary>Describes the machine on the label on its object.</summary>
public sealed class VoskDeviceInfo : Component
{
    /// <summary>
    /// Filled on start, which overwrites whatever was set here before.
    /// </summary>
    public string deviceModel = "",
        deviceName = "",
        deviceType = "",
        graphicsDeviceName = "",
        graphicsDeviceVendor = "",
        graphicsMemorySize = "",
        graphicsShaderLevel = "",
        operatingSystem = "",
        operatingSystemFamily = "",
        processorCount = "",
        processorFrequency = "",
        processorType = "",
        systemMemorySize = "";

    protected override void OnStarted()
    {
        var graphics = World.Display.Device;
        (deviceModel, deviceName, deviceType) = (DeviceInfo.Model, DeviceInfo.Name, DeviceInfo.Kind);
        (graphicsDeviceName, graphicsDeviceVendor) = (graphics.Name, graphics.Vendor);
        (graphicsMemorySize, graphicsShaderLevel) = (
            $"{graphics.MemoryMegabytes}",
            $"{graphics.ShaderLevel}"
        );
        (operatingSystem, operatingSystemFamily) = (DeviceInfo.System, DeviceInfo.SystemFamily);
        (processorType, processorCount) = (DeviceInfo.Processor, $"{DeviceInfo.ProcessorCount}");
        (processorFrequency, systemMemorySize) = (
            $"{DeviceInfo.ProcessorMegahertz}",
            $"{DeviceInfo.MemoryMegabytes}"
        );
        // The label must be on this same object. Memory is in megabytes and frequency in
        // megahertz, printed without units, so 8192 MB reads "GPU Memory: 8192." The device model
        // and system family are kept in their fields but not shown.
        Object.Require<Label>().Text =
            $"Device Name: {deviceName}.\nDevice Type: {deviceType}.\nGPU: {graphicsDeviceVendor} {graphicsDeviceName}.\n"
            + $"GPU Memory: {graphicsMemorySize}.\nShader Level: {graphicsShaderLevel}.\nOS: {operatingSystem}.\n\n"
            + $"Processor: {processorType}.\nCores: {processorCount}.\nFreq: {processorFrequency}.\nMemory size: {systemMemorySize}.";
    }
}
