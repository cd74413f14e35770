global using System.Globalization;
global using System.Xml.Linq;
global using Quillbrook.Baker.Art;
global using SkiaSharp;
