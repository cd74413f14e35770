/*
 * Names the four-cell shapes; values from HorLine, 0, to LetterG8, 18, index the rows of
 * TetrisFigures.Shapes, so both orders must match.
 */
namespace Quillbrook.Board.Engine;

public enum TetrisFigureType
{
    None = -1,
    HorLine,
    VertLine,
    LetterTDown,
    LetterTLeft,
    LetterTRight,
    LetterTUp,
    Square,
    LetterS1,
    LetterS2,
    LetterS3,
    LetterS4,
    LetterG1,
    LetterG2,
    LetterG3,
    LetterG4,
    LetterG5,
    LetterG6,
    LetterG7,
    LetterG8,
}
