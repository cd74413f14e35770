using Quillbrook.Board.Engine;
using Quillbrook.Board.Rules.Tutorial;
using Quillbrook.Board.Visual.Tutorial;
using Quillbrook.Board.Visual.Tutorial.Prototypes;
using Quillbrook.Platform.Controls;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Levels;

/// <summary>Does what each tutorial step on screen asks, through the pointer, and leaves the other turns to the bot.</summary>
internal sealed class GuidedPlay
{
    private static readonly M3Direction[] Sides = [M3Direction.Up, M3Direction.Down, M3Direction.Left, M3Direction.Right];

    public TutorialEngineVisualizer? Guide { get; private set; }

    /// <summary>Every step that came on screen, in order.</summary>
    public List<TierTutorial> StepsShown { get; } = [];

    /// <summary>Gives the engine the shipped steps and the guide, over the board's canvas.</summary>
    public void Attach(M3EngineLine engine)
    {
        var canvas = engine.dependencies.Select(node => node.GetInParent<Canvas>()).OfType<Canvas>().First();
        Guide = TutorialPrototypes.Attach(engine, canvas.Node);
    }

    public bool TakeTurn(BoardFixture board)
    {
        int movesBefore = board.Engine.turnsMaked;
        if (StartStep(board) is not { } step)
        {
            return false;
        }

        board.Settle();
        if (Guide!.CurrentTutorial == step && board.Engine.turnsMaked == movesBefore)
        {
            throw new InvalidOperationException($"The step \"{step.tutorialText}\" could not be made.");
        }

        return true;
    }

    /// <summary>Makes the gesture that the step on screen asks for and returns while the move plays.</summary>
    public TierTutorial? StartStep(BoardFixture board)
    {
        if (Guide?.CurrentTutorial is not { } step)
        {
            return null;
        }

        StepsShown.Add(step);
        Follow(board, step);
        return step;
    }

    private static void Follow(BoardFixture board, TierTutorial step)
    {
        switch (step)
        {
            case { tutorialKind: TutorialKind.UITutorial }:
                board.Host.Click(Display.Size / 2);
                break;
            case { tutorialKind: TutorialKind.BoosterTutorial, clickableElements: [var target, ..] }:
                board.Engine.BoosterButtonClicked(step.boosterKind);
                board.Click(target.Y, target.X);
                break;
            case { clickByKind: true }:
                var piece = board.Engine.EnumerateElements().First(element => element.kind == step.elementKind);
                var beside = Sides.Select(side => piece.Position + side).First(at => board[at.Row, at.Column] != null);
                board.Drag((piece.row, piece.col), (beside.Row, beside.Column));
                break;
            case { clickableElements: [var cell, ..], clickElementActionDirection: [var direction, ..] }:
                var to = new Position(cell.Y, cell.X) + direction;
                board.Drag((cell.Y, cell.X), (to.Row, to.Column));
                break;
        }
    }
}
