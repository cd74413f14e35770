using Quillbrook.Editor.Popups;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Rendering;
using Quillbrook.UI.Prototypes;

namespace Quillbrook.Editor.Tests.Popups;

/// <summary>The editor's popup host on a canvas over an empty screen, with its two containers.</summary>
internal sealed class EditorOverlay
{
    public EditorOverlay(Scene scene, params ConstructorPopup[] templates)
    {
        if (Stage.FindOfType<Camera>() == null)
        {
            scene.Add("Camera").Add(new Camera { Background = Theme.Night });
        }

        var root = scene.Add("Editor UI");
        root.Add(new Canvas { SortingLayer = "UI", SortingOrder = 100 });
        var screen = root.AddChild("Popups").Stretched();
        var alwaysOn = root.AddChild("Always On").Stretched();
        Ui = root.Add(new ConstructorUI { Popups = [.. templates], DefaultContainer = screen, AlwaysOnContainer = alwaysOn });
    }

    public ConstructorUI Ui { get; }

    public static Vector2 CentreOf(Node node) => node.Box.ScreenRect.Center;

    /// <summary>The opacities of the dimmers in a container, back to front.</summary>
    public static float[] ShadeAlphas(Node container) =>
        [.. container.Children.Where(child => child.Name == "BackgroundShade")
            .Select(shade => MathF.Round(shade.Require<ColorFill>().Alpha, 3))];
}
