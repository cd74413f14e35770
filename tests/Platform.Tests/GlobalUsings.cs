global using Quillbrook.Platform;
global using Quillbrook.Platform.Animation;
global using Quillbrook.Platform.Pooling;
global using Quillbrook.Platform.Rendering;
global using Quillbrook.Platform.Scenes;
global using Quillbrook.Platform.Tweening;
global using Quillbrook.Support;
