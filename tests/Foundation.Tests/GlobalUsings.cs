global using Quillbrook.Platform.Scenes;
global using Quillbrook.Platform;
global using Quillbrook.Support;
global using Quorvi.Shared;
