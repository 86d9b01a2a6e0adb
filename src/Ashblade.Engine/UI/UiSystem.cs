namespace Ashblade.Engine;

/// <summary>Screen canvases, their widgets and their pointer handling. (Filled in by the UI module.)</summary>
public sealed class UiSystem
{
    internal void ProcessInput() { }
}