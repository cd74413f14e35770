global using Quillbrook.Platform;
global using Quillbrook.Platform.Rendering;
global using Quillbrook.Platform.Routines;
global using Quillbrook.Platform.Scenes;
