using Ashblade.Engine;

namespace Ashblade.Game.Content.Scenes;

/// <summary>The run-long ad manager and connectivity check as every scene holds them; later copies remove themselves.</summary>
public static class AdsPrefab
{
    public static AdmobManager Create()
    {
        new GameObject("NetworkManager").AddComponent<NetworkManager>();
        return new GameObject("AdmobManager").AddComponent<AdmobManager>();
    }
}
