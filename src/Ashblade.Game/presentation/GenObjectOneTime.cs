using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Spawns or places prepared objects at prepared points when animation events ask.</summary>
public sealed class GenObjectOneTime : Behaviour
{
    public GameObject?[] gameobjects = [];
    public Transform?[] gameobjectTransforms = [];

    /// <summary>A new copy of object <paramref name="i"/> at point <paramref name="i"/>.</summary>
    public void GenObject(int i)
    {
        if (!TryGetPair(i, out GameObject? target, out Transform? point))
        {
            return;
        }
        Instantiate(target, point.Position, point.Rotation);
    }

    /// <summary>Moves the existing object <paramref name="i"/> to point <paramref name="i"/> and shows it.</summary>
    public void ShowObject(int i)
    {
        if (!TryGetPair(i, out GameObject? target, out Transform? point))
        {
            return;
        }
        target.Transform.SetPositionAndRotation(point.Position, point.Rotation);
        target.SetActive(true);
    }

    private bool TryGetPair(int i, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out GameObject? target, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Transform? point)
    {
        target = i >= 0 && i < gameobjects.Length ? gameobjects[i] : null;
        point = i >= 0 && i < gameobjectTransforms.Length ? gameobjectTransforms[i] : null;
        if (target is null || point is null)
        {
            Log.Once($"{nameof(GenObjectOneTime)}:{Name}:{i}", $"{Name} has no prepared object and point at index {i}");
            return false;
        }
        return true;
    }
}
