using Ashblade.Engine;

namespace Ashblade.Game.Content.Props;

/// <summary>Removes its object a fixed number of game seconds after it comes to life: for one-shot pictures and effects.</summary>
public sealed class DestroyAfter : Behaviour
{
    public float seconds = 1f;

    protected override void Awake()
    {
        float delay = seconds;
        if (!float.IsFinite(delay) || delay < 0f)
        {
            Log.Warning($"\"{GameObject.Name}\" was told to vanish after {seconds} s; removing it now");
            delay = 0f;
        }
        Destroy(GameObject, delay);
    }
}
