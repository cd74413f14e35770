global using Quillbrook.Platform;
global using Quillbrook.Platform.Input;
global using Quillbrook.Platform.Rendering;
global using SDL;
global using static SDL.SDL3;
