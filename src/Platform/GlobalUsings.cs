global using Quillbrook.Platform.Animation;
global using Quillbrook.Platform.Input;
global using Quillbrook.Platform.Pooling;
global using Quillbrook.Platform.Rendering;
global using Quillbrook.Platform.Routines;
global using Quillbrook.Platform.Scenes;
global using Quillbrook.Platform.Storage;
global using Quillbrook.Platform.Tweening;
