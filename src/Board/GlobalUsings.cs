global using Quillbrook.Board.Config;
global using Quillbrook.Board.Model;
global using Quillbrook.Platform.Rendering;
global using Quillbrook.Platform.Routines;
global using Quillbrook.Platform;
