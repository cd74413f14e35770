global using System.Globalization;
global using System.Xml.Linq;
global using Quillbrook.Baker.Art;
global using Quillbrook.Baker.Fonts;
global using Quillbrook.Baker.Levels;
global using Quillbrook.Baker.Sound;
global using Quillbrook.Baker.Templates;
global using SkiaSharp;
global using Scope = System.Collections.Immutable.ImmutableDictionary<string, string>;
