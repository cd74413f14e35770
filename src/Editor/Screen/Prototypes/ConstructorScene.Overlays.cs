/*
 * Builds what lies over the editor: the pickers and popups, the unsaved-changes question, the
 * level-name dialog, and the progress and error panels. Questions and Progress follow one pattern:
 * a shade stretched over the overlay, a kit panel on it, buttons wired to the panel's component or
 * to the controller, and then the shade made inactive. Each finished part is stored on
 * ConstructorScreen or LibraryController, which use it later.
 */
using Quillbrook.Editor.Panels;
using Quillbrook.Editor.Popups;
using Quillbrook.Editor.Popups.Prototypes;
using Quorvi.Shared.I18N.Localizers;

namespace Quillbrook.Editor.Screen.Prototypes;

public static partial class ConstructorScene
{
    private static void Pickers(Node overlay, ConstructorScreen screen)
    {
        screen.taskPicker = Picker.Create(overlay, "Goal Picker", "What the goal counts", 6, 72);
        screen.spawnerPicker = Picker.Create(overlay, "Spawner Picker", "What the spawner drops", 7, 72);
        screen.spawnerPickerIced = Picker.Create(overlay, "Ice Picker", "What the ice holds", 7, 72);
        var popups = overlay.AddChild("Popups").Stretched();
        // One node serves as both containers, so ordinary and always-on popups share a parent. The
        // UI has to be stored before the recorder's views are installed, since they are installed
        // into it.
        screen.UI = overlay.Add(new ConstructorUI { DefaultContainer = popups, AlwaysOnContainer = popups, Popups = [CharacterSelectorPrototype.Build()] });

        // The recorder's tests popup and recorder view, on F2 and F3, stay over the board during a play-test.
        Recorder.Views.RecorderViews.Install(screen.UI);
    }

    // The question about unsaved changes and the name of a new or renamed level.
    private static void Questions(Node overlay, ConstructorScreen screen)
    {
        var shade = overlay.AddChild("Unsaved").Stretched();
        shade.Add(new ColorFill { Color = Theme.Ink.WithAlpha(0.55f) });
        var panel = Kit.Panel(shade, "Panel", 820, 400, "Unsaved changes");
        var body = Kit.Column(panel.Find("Body")!, spacing: 36, top: 50);
        // The label is handed to UnsavedPanel as its Question, with the leave question as its
        // first text.
        var question = EditorWidgets.Caption(body, "Question", UnsavedPanel.LeaveQuestion, 720, TextAlign.Center).Inked(30);
        var buttons = EditorWidgets.Row(body, "Buttons", 680, 64, 20);
        var yes = EditorKit.SmallButton(buttons, "Save", "Save", ButtonLook.Leaf, 210);
        var no = EditorKit.SmallButton(buttons, "Discard", "Discard", ButtonLook.Wine, 210);
        var cancel = EditorKit.SmallButton(buttons, "Cancel", "Cancel", ButtonLook.Brass, 210);
        var unsaved = shade.Add(new UnsavedPanel { Question = question });
        yes.Clicked += unsaved.YesPressed;
        no.Clicked += unsaved.NoPressed;
        cancel.Clicked += unsaved.CancelPressed;
        // However the panel comes to raise Hidden, the cursor is shown again, so the three button
        // handlers needn't each do it.
        unsaved.Hidden += () => screen.SetCursorShown(true);
        // The shade is the root of the whole dialog, so switching it off hides the panel too; it
        // goes last, after everything is built and wired.
        shade.Active = false;
        screen.levelUnsavedPanel = unsaved;

        var nameShade = overlay.AddChild("Level Name").Stretched();
        nameShade.Add(new ColorFill { Color = Theme.Ink.WithAlpha(0.55f) });
        var namePanel = Kit.Panel(nameShade, "Panel", 820, 380, "Level");
        var title = namePanel.Find("Ribbon/Title")!.Require<Label>();
        // The popup is given this title label to write to, so a localizer on it, if the kit added
        // one, is removed to keep it from replacing that text.
        namePanel.Find("Ribbon/Title")!.Get<TextLabelLocalizer>()?.RemoveFromNode();
        var nameBody = Kit.Column(namePanel.Find("Body")!, spacing: 20, top: 40);
        var error = EditorWidgets.Caption(nameBody, "Error", "", 720, TextAlign.Center);
        error.Color = Theme.Wine;
        var field = EditorWidgets.Field(nameBody, "Name", 620, numeric: false);
        // Raises the limit of 40 characters that EditorWidgets.Field gives to fields that aren't
        // numeric.
        field.MaxLength = 60;
        // The width is exactly two buttons and their gap: 220 + 20 + 220 = 460.
        var nameButtons = EditorWidgets.Row(nameBody, "Buttons", 460, 64, 20);
        var cancelName = EditorKit.SmallButton(nameButtons, "Cancel", "Cancel", ButtonLook.Brass, 220);
        var ok = EditorKit.SmallButton(nameButtons, "OK", "OK", ButtonLook.Leaf, 220);
        var popup = nameShade.Add(new CreateLevelPopup { errorText = error, nameField = field, titleText = title });
        ok.Clicked += popup.OnCreateClicked;
        // Cancel only hides the popup; the typed name goes no further from here.
        cancelName.Clicked += popup.Hide;
        nameShade.Active = false;
        screen.createLevelPopup = popup;
    }

    // The progress panel of loading and saving, and the error panel.
    private static void Progress(Node overlay, LibraryController controller)
    {
        var shade = overlay.AddChild("Save Load").Stretched();
        shade.Add(new ColorFill { Color = Theme.Ink.WithAlpha(0.6f) });
        var panel = Kit.Panel(shade, "Panel", 760, 380);
        var body = panel.Find("Body")!;
        var saving = EditorWidgets.Heading(body, "Saving", 680);
        var loading = EditorWidgets.Heading(body, "Loading", 680);
        // Both headings get the same place and size, so they would print over each other if shown
        // together. The controller receives their nodes separately for that reason.
        foreach (var label in new[] { saving, loading })
        {
            (label.Align, label.FontSize) = (TextAlign.Center, Theme.TitleSize);
            label.Node.Pinned(Anchor.Top, 0, -10).Sized(680, 60);
        }

        var mark = body.AddChild("Indicator", new Image { Sprite = Sprites.Get("fx_ring"), Color = Theme.Brass, CatchesPointer = false })
            .Sized(96, 96).Pinned(Anchor.Center, 0, 10).Node;
        var info = body.AddChild("Info", new Label { Align = TextAlign.Center, CatchesPointer = false }).Inked(EditorWidgets.TextSize);
        info.Node.Docked(Anchor.Bottom, 80);
        shade.Active = false;
        (controller.saveLoadPanel, controller.saveLabel, controller.loadLabel) = (shade, saving.Node, loading.Node);
        (controller.saveLoadIndicator, controller.saveLoadInfoText) = (mark, info);

        var errorShade = overlay.AddChild("Error").Stretched();
        errorShade.Add(new ColorFill { Color = Theme.Ink.WithAlpha(0.6f) });
        var errorPanel = Kit.Panel(errorShade, "Panel", 980, 560, LibraryController.ErrorTitle);
        // As with the level-name dialog, the localizer goes because the controller holds this
        // title label and can set its text.
        errorPanel.Find("Ribbon/Title")!.Get<TextLabelLocalizer>()?.RemoveFromNode();
        controller.errorTitleText = errorPanel.Find("Ribbon/Title")!.Require<Label>();
        var errorBody = errorPanel.Find("Body")!;
        var text = errorBody.AddChild("Text", new Label { Align = TextAlign.Left, CatchesPointer = false }).Inked(EditorWidgets.TextSize);
        // The bottom inset of 90 keeps a long message above the OK button, which is pinned 6 units
        // from the bottom.
        text.Node.Stretched(new Edges(10, 30, 10, 90));
        var close = EditorKit.SmallButton(errorBody, "OK", "OK", ButtonLook.Brass, 220).Pinned(Anchor.Bottom, 0, 6);
        close.Clicked += controller.CloseErrorPressed;
        errorShade.Active = false;
        (controller.errorPanel, controller.errorInfoText) = (errorShade, text);
    }
}
