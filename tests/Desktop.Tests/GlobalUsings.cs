global using Quillbrook.Platform;
global using Quillbrook.Platform.Scenes;
global using Quillbrook.Support;
