using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// The rule of the objects that live for the whole run (persistent data, sound, ads): the first one to wake
/// becomes the instance and survives every scene load; a later copy, brought in by another scene, destroys
/// its own object.
/// </summary>
public static class RunLongSingleton
{
    /// <returns>True when <paramref name="self"/> is (now) the instance; false when it removed itself.</returns>
    public static bool Claim<T>(ref T? instance, T self) where T : Behaviour
    {
        if (instance is not null && instance != self && !instance.IsDestroyed)
        {
            SceneObjects.Destroy(self.GameObject);
            return false;
        }
        instance = self;
        SceneObjects.DontDestroyOnLoad(self.GameObject);
        return true;
    }
}
