global using Quillbrook.Board.Config;
global using Quillbrook.Board.Model;
global using Quillbrook.Platform;
global using Quillbrook.Platform.Rendering;
global using Quillbrook.Platform.Scenes;
global using Quillbrook.Support;
