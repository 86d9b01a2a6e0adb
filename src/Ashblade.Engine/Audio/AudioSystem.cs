namespace Ashblade.Engine;

/// <summary>Every live audio source, for the host's mixer. (Filled in by the audio module.)</summary>
public sealed class AudioSystem
{
    internal void Update(float unscaledDelta) => _ = unscaledDelta;
}