namespace TruckGame.Shared;

/// <summary>Tags and object names that components of different scenes and subsystems look each other up by.</summary>
public static class GameTags
{
    /// <summary>The truck's root object and one of its colliders; also the showroom's truck.</summary>
    public const string Player = "Player";

    /// <summary>The truck's rear collider: with "Player" inside the finish zone, the truck has arrived.</summary>
    public const string Back = "Back";

    /// <summary>A cargo item carrying <c>Truck_Cargo</c>.</summary>
    public const string Item = "Item";

    /// <summary>The ground: a cargo item that touches it has been dropped.</summary>
    public const string Terrain = "Terrain";

    /// <summary>Lens-flare objects (the host's lens flare tags its object so).</summary>
    public const string Flare = TruckGame.Host.LensFlare.FlareTag;

    /// <summary>The host's main-camera tag.</summary>
    public const string MainCamera = TruckGame.Host.Camera.MainCameraTag;

    /// <summary>Object name of the chase camera, view 0 of the camera switch.</summary>
    public const string MainCameraObject = "Main Camera";

    /// <summary>Object name of a level object animated after the countdown.</summary>
    public const string Mover = "mover";

    /// <summary>Any scene whose name contains this counts as the showroom: engine silent, headlight off.</summary>
    public const string GarageMarker = "Garage";
}
