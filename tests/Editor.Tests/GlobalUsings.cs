global using Quillbrook.Board.Model;
global using Quillbrook.Editor.Library;
