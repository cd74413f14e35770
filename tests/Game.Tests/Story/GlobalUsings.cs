global using Quillbrook.Platform;
global using Quillbrook.Platform.Scenes;
global using Quillbrook.Support;
global using Quorvi.Dialogue;
global using Quorvi.Shared.I18N;
global using Quorvi.UI;
global using Quorvi.UI.Dialogs;
global using Velmor.Meta.Dialogue;
