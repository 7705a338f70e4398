using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>The species screen: the stag, the fox, the bear and the wolf on their stands, and the camera that glides between them.</summary>
public static class AnimalSelectionScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "AnimalSelection";

    /// <summary>The scene's build index.</summary>
    public const int BuildIndex = 6;

    /// <summary>Fills the scene.</summary>
    public static void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var stands = SpeciesStage.Build(engine);
        var eye = engine.CreateObject("MainCamera");
        eye.Tag = MyUICameraSettings.MainCameraTag;
        var camera = eye.AddComponent<Camera>();
        (camera.FieldOfView, camera.Near) = (42f, 0.2f);
        MenuMusicSource.Add(eye);
        var chooser = eye.AddComponent<SelectAnimal>();
        (chooser.stag, chooser.fox, chooser.bear, chooser.wolf) = (stands[0], stands[1], stands[2], stands[3]);
        SpeciesMenuBuilder.Build(SceneCanvas.Build(engine, "SpeciesCanvas"), chooser);
    }
}
