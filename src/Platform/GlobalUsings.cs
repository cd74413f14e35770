global using Quillbrook.Platform.Input;
global using Quillbrook.Platform.Particles;
global using Quillbrook.Platform.Rendering;
global using Quillbrook.Platform.Routines;
global using Quillbrook.Platform.Scenes;
global using Quillbrook.Platform.Storage;
