global using Quillbrook.Platform.Routines;
global using Quillbrook.Platform.Scenes;
global using Quillbrook.Platform.Storage;
