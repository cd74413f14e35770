/*
 * Sets up the game that the UI tests run in: a host, two locales, a scene with a camera, and the
 * kit's overlay. The order in the constructor matters, as the locales are provided before the
 * overlay is built, and a last step lets the layout settle. Tests that build their own host call
 * UseLocales alone. Disposing the screen disposes the host.
 */
using Quillbrook.Platform.Text;

namespace Quillbrook.UI.Tests;

/// <summary>A running game with the UI overlay of the kit, in English and Russian, and helpers to click on it.</summary>
public sealed class UiScreen : IDisposable
{
    public UiScreen(int width = 1280, int height = 720)
    {
        Host = new TestHost(width, height);
        UseLocales();
        var scene = Stage.Create("Camera").Scene!;
        scene.Roots[0].Add(new Quillbrook.Platform.Rendering.Camera { Background = Theme.Night });
        Ui = Kit.Overlay(scene);
        Host.Step();
    }

    public TestHost Host { get; }

    public UIController Ui { get; }

    public void Dispose() => Host.Dispose();

    /// <summary>The centre of a node's box on the screen.</summary>
    public static Vector2 CentreOf(Node node) => node.Box.ScreenRect.Center;

    /// <summary>
    /// Aims at the box as the last frame left it, so step the host after moving or adding a node.
    /// </summary>
    public void Click(Node node) => Host.Click(CentreOf(node));

    /// <summary>
    /// Call it once a host exists and before any UI is built. Both locales hold the same keys, so a
    /// new term belongs in both.
    /// </summary>
    public static void UseLocales()
    {
        LocaleData[] locales =
        [
            new()
            {
                // Braces without new add to the dictionary that LocaleData already holds.
                Name = "English", Languages = ["en"], DefaultCulture = "en-GB", Terms =
                {
                    ["settings"] = new("Settings"), ["shop"] = new("Shop"), ["ok"] = new("Continue"),
                    ["coins"] = new("{0} coins"), ["music"] = new("Music"), ["name"] = new("Detective's name"),
                    ["quit"] = new("Give up"), ["ask"] = new("Are you sure? The life is lost."),
                    ["case"] = new("The Clockmaker's Key"), ["inspector"] = new("Inspector Wren"),
                    ["clockmaker"] = new("Master Hoot"), ["skip"] = new("Skip"),
                },
            },
            new()
            {
                Name = "Russian", Languages = ["ru"], DefaultCulture = "ru-RU", Terms =
                {
                    ["settings"] = new("Настройки"), ["shop"] = new("Лавка"), ["ok"] = new("Продолжить"),
                    ["coins"] = new("Монет: {0}"), ["music"] = new("Музыка"), ["name"] = new("Имя сыщика"),
                    ["quit"] = new("Сдаться"), ["ask"] = new("Вы уверены? Жизнь будет потеряна."),
                    ["case"] = new("Ключ часовщика"), ["inspector"] = new("Инспектор Рен"),
                    ["clockmaker"] = new("Мастер Ух"), ["skip"] = new("Пропустить"),
                },
            },
        ];
        Localization.Provide(new() { DefaultLocaleName = "English", Data = new() { Locales = locales } });
        // Chosen outright, so that the tests read English text whatever was set before.
        Localization.Required.SetLocale("English");
    }
}

internal static class HostExtensions
{
    /// <summary>
    /// A 1280 by 720 display gives (640, 360).
    /// </summary>
    public static Vector2 CentreOfScreen(this TestHost host) => Quillbrook.Platform.Rendering.Display.Size / 2;
}
