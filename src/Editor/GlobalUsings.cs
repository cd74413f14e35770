global using Quillbrook.Board.Engine;
global using Quillbrook.Board.Model;
global using Quillbrook.Board.Rules.Strategy;
global using Quillbrook.Platform;
global using Quillbrook.Platform.Scenes;
global using Quillbrook.Platform.Storage;
global using M3GameState = Quillbrook.Board.Engine.M3EngineLine.M3GameState;
