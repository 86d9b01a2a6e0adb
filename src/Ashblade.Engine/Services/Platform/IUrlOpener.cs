namespace Ashblade.Engine;

/// <summary>Hands an already checked absolute http(s) address to whatever opens it. Tests swap in a recorder.</summary>
public interface IUrlOpener
{
    bool Open(string absoluteUrl);
}
