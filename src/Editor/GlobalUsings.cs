global using Quillbrook.Board.Model;
global using Quillbrook.Platform;
global using Quillbrook.Platform.Storage;
