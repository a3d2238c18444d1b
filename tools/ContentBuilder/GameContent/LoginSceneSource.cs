/*
 * Puts the home scene into the start scene's bundle and registers that scene as required.
 * Contribute looks up a box mesh and a palette material that earlier content must already have
 * added; if either is absent it records a build failure and leaves without adding the scene.
 * Otherwise the scene gets a tagged main camera and the one box, stretched into a backdrop.
 */
using ContentBuilder.GameContent.Levels;
using Engine;

namespace ContentBuilder.GameContent;

/// <summary>The scene whose load shows the home page ("level@login"): a camera and a backdrop behind the page.</summary>
[ContentOrder(11)] // after the race's meshes and the palette materials
public sealed class LoginSceneSource : IContentSource
{
    /// <summary>The asset path of the home scene.</summary>
    public const string LoginScenePath = "Assets/Res/Level/login.scene";

    /// <inheritdoc/>
    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var box = build.Find<Mesh>(ContentBuild.KeyOf(RaceArt.MeshBundle, "Assets/Res/Meshes/box.mesh"));
        var material = build.Find<Material>(ContentBuild.KeyOf(MaterialsSource.Bundle, MaterialsSource.PathOf("catwalk_backdrop")));
        if (box is null || material is null)
        {
            build.Fail(LoginScenePath, "the home scene needs the race's box mesh and the palette material 'catwalk_backdrop'; build them first");
            return;
        }
        build.AddScene(StartSceneSource.Bundle, LoginScenePath, scene =>
        {
            var camera = scene.CreateObject("Main Camera");
            camera.Tag = Engine.Camera.MainCameraTag;
            camera.Transform.LocalPosition = new Vector3(0f, 3f, -10f);
            camera.Transform.LocalEulerAngles = new Vector3(8f, 0f, 0f);
            camera.AddComponent<Camera>().BackgroundColour = new Colour(0.36f, 0.28f, 0.79f, 1f);
            var backdrop = scene.CreateObject("Backdrop");
            backdrop.Transform.LocalPosition = new Vector3(0f, 2f, 6f);
            // A wide, thin slab: its centre at z 6 is 16 units beyond the camera at z -10, and the
            // camera's clear colour fills whatever the slab does not cover.
            backdrop.Transform.LocalScale = new Vector3(24f, 14f, 0.4f);
            backdrop.AddComponent<MeshFilter>().SharedMesh = box;
            backdrop.AddComponent<MeshRenderer>().SharedMaterial = material;
        });
        build.Require("the home scene", StartSceneSource.Bundle + "@login");
    }
}
