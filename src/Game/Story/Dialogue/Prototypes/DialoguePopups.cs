using Quillbrook.Platform.Animation;
using Quillbrook.Platform.Text;
using Quillbrook.Platform.Tweening;
using Quillbrook.UI.Prototypes;
using Quorvi.Shared.I18N.Localizers;

namespace Velmor.Meta.Dialogue.Prototypes;

/// <summary>The popups in which the story's characters speak, one for each style that scripts may name.</summary>
public static class DialoguePopups
{
    /// <summary>Characters a second.</summary>
    public const float TextSpeed = 40;

    // Seconds.
    private const float ShowTime = 0.3f;
    private const float HideTime = 0.2f;

    /// <summary>The styles "default" and "thought", a line that a character only thinks, in night blue on bluish paper.</summary>
    public static DialogCollection Collection() => new()
    {
        Styles =
        [
            new DialogStyleObject(DialoguePopupManager.DefaultStyle, Popup("Dialogue", thought: false)),
            new DialogStyleObject("thought", Popup("Thought", thought: true)),
        ],
    };

    /// <summary>
    /// The speaker stands at one side of the screen, with a parchment box beside them that carries their name plate.
    /// A click anywhere on the shade goes on; the skip button stays for the whole line.
    /// </summary>
    public static DialoguePopup Popup(string name, bool thought)
    {
        var root = new Node(name).Stretched();
        root.Add(new CanvasGroup());
        var stage = root.AddChild("Stage").Stretched();
        var (left, leftActors, leftText, leftPlate, leftContinue) = Side(stage, onLeft: true, thought);
        var (right, rightActors, rightText, rightPlate, rightContinue) = Side(stage, onLeft: false, thought);
        var skip = Kit.Button(root, "Skip", "dialogue.skip", ButtonLook.Brass, 280);
        // Beside the screen's round settings button, which stays in sight under the shade, and level with it.
        skip.Node.Pinned(Anchor.TopRight, -184, -42);
        skip.Node.Add<Kit.SkipsDialog>();
        return root.Add(new DialoguePopup
        {
            TextSpeed = TextSpeed,
            LeftSlot = left,
            RightSlot = right,
            LeftSlotText = leftText,
            RightSlotText = rightText,
            Text = leftText,
            ContinueText = [leftContinue, rightContinue],
            LeftActorsSlots = [leftActors],
            RightActorsSlots = [rightActors],
            LeftNamePlate = leftPlate,
            RightNamePlate = rightPlate,
            PageSwitchClip = "dialogue_page",
            TextTypingClip = "dialogue_typing",
            BackgroundAlpha = 0.3f,
            BgTimingsFromAnimation = true,
            Animator = root.Add(new ClipPlayer(
                new PropertyClip("show", ShowTime).Alpha(0, 1).On("Stage").Y((0, -60f), (1, 0f, Ease.OutBack)),
                new PropertyClip("hide", HideTime).Alpha((0, 1f), (1, 0f, Ease.InQuad)),
                new PropertyClip("page_switch", 0.18f).On("Stage").Y((0, -10f), (1, 0f, Ease.OutQuad)))),
        });
    }

    private static (Node Layout, Node Actors, Label Text, ActorNamePlate Plate, Label Continue) Side(
        Node stage, bool onLeft, bool thought)
    {
        var layout = stage.AddChild(onLeft ? "Left" : "Right").Stretched();
        var corner = onLeft ? Anchor.BottomLeft : Anchor.BottomRight;
        var actors = layout.AddChild(onLeft ? "Left Actors" : "Right Actors").Sized(460, 620)
            .CenteredOn(corner, onLeft ? 280 : -280, 330);
        if (!onLeft)
        {
            actors.Add<Kit.MirroredSlot>();
        }

        var margin = onLeft ? new Edges(470, 0, 80, 36) : new Edges(80, 0, 470, 36);
        var box = layout.AddChild("Box").Docked(Anchor.Bottom, 300, margin);
        box.Add(new Image
        {
            Sprite = Sprites.Get("ui_dialog_box"),
            CatchesPointer = false,
            Color = thought ? new Color(0.86f, 0.9f, 1f) : Color.White,
        });
        var text = box.AddChild("Text").Stretched(new Edges(64, 64, 64, 58)).Add(new Label { Align = TextAlign.TopLeft }).Inked(38);
        text.Color = thought ? Theme.Night : Theme.Ink;
        var next = box.AddChild("Continue").Pinned(Anchor.BottomRight, -76, 20).Sized(520, 40);
        var nodding = next.AddChild("Nod").Stretched();
        var hint = nodding.Add(new Label { Align = TextAlign.Right, Wrap = false }).Inked(Theme.SmallSize);
        hint.Color = Theme.FadedInk;
        nodding.Add(new TextLabelLocalizer { Key = "dialogue.continue", FallbackString = "" });
        nodding.Add(new ClipPlayer(new PropertyClip("nod", 1.2f).X(0, 6, 0).Looped()) { AutoPlay = "nod" });
        return (layout, actors, text, Kit.NamePlate(box, onLeft ? Anchor.TopLeft : Anchor.TopRight, onLeft ? 60 : -60), hint);
    }
}
