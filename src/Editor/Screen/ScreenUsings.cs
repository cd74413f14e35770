// The editor's screen, palette and panels are made of controls.
global using JornBoard;
global using Quillbrook.Platform.Assets;
global using Quillbrook.Platform.Controls;
global using Quillbrook.Platform.Input;
global using Quillbrook.Platform.Rendering;
global using Quillbrook.Platform.Text;
global using Quillbrook.Platform.Tweening;
global using Quillbrook.UI.Prototypes;
