global using Quillbrook.Platform;
global using Quillbrook.Platform.Rendering;
global using Quillbrook.Platform.Scenes;
global using Quillbrook.Platform.Storage;
global using Quillbrook.Sdl;
