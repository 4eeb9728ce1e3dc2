namespace TruckGame.Host;

/// <summary>Opens a checked web address outside the game (the platform's browser).</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="address"/>, an absolute http or https address; returns false when it could not be started.</summary>
    bool Open(Uri address);
}
