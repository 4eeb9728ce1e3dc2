namespace TruckGame.Shared;

/// <summary>The names the game's own scenes are registered and loaded by.</summary>
public static class SceneNames
{
    /// <summary>The first scene: the loading screen.</summary>
    public const string Loading = "Loading";

    /// <summary>The menu scene with the main menu, the level selection and the showroom.</summary>
    public const string MainMenuAndGarage = "Main_Menu_and_Garage";

    /// <summary>
    /// The one scene that holds every level; stored "LevelID" picks which level's objects take part.
    /// Its name must not contain <see cref="GameTags.GarageMarker"/>, or the engine would fall silent.
    /// </summary>
    public const string Levels = "Cargo_Levels";

    /// <summary>The free-drive yard for the truck on the alternate drivetrain.</summary>
    public const string FreeDriveYard = "Free_Drive_Yard";
}
