namespace Quillbrook.Board.Model;

/// <summary>What a mold asks to be fed. Level files store these numbers.</summary>
public enum M3MoldKind
{
    None = -1,
    Cat = 0,
    Chicken = 1,
    Fox = 2,
    Frog = 3,
    Mouse = 4,
    Owl = 5,
    Pig = 6,
    Rabbit = 7,
    RedBird = 8,
    Coin = 9,
    Trash = 10,
    Cherry = 11,
    Chameleon = 20,
    Souvenir = 30,
    EvoBomb2 = 40,
    EvoBomb3 = 41,
    EvoBomb4 = 42,
    Box = 50,
    Fireworks = 51,
    Gold = 52,
    Honeypot = 53,
    Ice = 54,
}
