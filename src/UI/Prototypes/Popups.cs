namespace Quillbrook.UI.Prototypes;

public static partial class Kit
{
    /// <summary>Seconds.</summary>
    private const float ShowTime = 0.32f;
    private const float HideTime = 0.2f;

    /// <summary>The clips with which popups, tooltips and menus arrive and leave: a springy grow and a quick shrink.</summary>
    public static ClipPlayer Entrance(Node root, string state = "show", string hideState = "hide") => root.Add(new ClipPlayer(
        new PropertyClip(state, ShowTime).Scale((0, 0.8f), (0.7f, 1.03f, Ease.OutBack), (1, 1f, Ease.InOutSine))
            .During(0, 0.6f).Alpha(0, 1),
        new PropertyClip(hideState, HideTime).Scale((0, 1f), (1, 0.88f, Ease.InQuad)).Alpha((0, 1f), (1, 0f, Ease.InQuad))));

    /// <summary>
    /// The prototype of a popup: a parchment panel with a title ribbon and a close button, which grows in over a
    /// shade. Its content goes in the child "Panel/Body".
    /// </summary>
    public static T Popup<T>(string name, float width, float height, string? titleKey = null, bool closeButton = true)
        where T : PopupController, new()
    {
        var root = new Node(name).Sized(width, height);
        root.Add(new CanvasGroup());
        var panel = Panel(root, "Panel", width, height, titleKey);
        if (closeButton)
        {
            CloseButton(panel).Node.Add<ClosesPopup>();
        }

        return root.Add(new T { Animator = Entrance(root), BgTimingsFromAnimation = true });
    }

    /// <summary>A collection of one popup for each prototype, named after its root.</summary>
    public static PopupCollection Popups(params PopupController[] prototypes) =>
        new() { Popups = Array.ConvertAll(prototypes, popup => new PopupObject(popup.Node.Name, popup)) };

    /// <summary>Closes the popup above its node when the button on its node is clicked.</summary>
    public sealed class ClosesPopup : Component
    {
        protected override void OnCreated() => Node.Require<Button>().Clicked += () => Node.GetInParent<PopupController>()?.Close();
    }
}
