global using Quillbrook.Platform;
global using Quillbrook.Platform.Assets;
global using Quillbrook.Platform.Audio;
global using Quillbrook.Platform.Rendering;
global using Quillbrook.Platform.Routines;
global using Quillbrook.Platform.Scenes;
