/*
 * Turns script text into a flat list of tokens. Tokenize feeds the character at the caret to
 * ReadChar, which decides by both the character and the kind of token being recorded: marks become
 * tokens at once, while words, numbers, texts and keys gather in a buffer from Begin until Flush.
 * The caret moves on after each character, except when ReadPlain begins a token and leaves its
 * first character to be read again. An instance reads its text once, since nothing sets the caret
 * back.
 */
using System.Text;

namespace Quorvi.Dialogue;

public sealed partial class DialogueDataParser
{
    /// <summary>Cuts a script into tokens. Every character is read once, so any text ends.</summary>
    public sealed class DialogueDataTokenizer(string data)
    {
        /// <summary>
        /// Dropped even inside quoted texts, so a line end of two characters leaves just the line
        /// feed.
        /// </summary>
        private static readonly HashSet<char> SkippedChars = ['\r'];

        private readonly StringBuilder valueBuffer = new();
        private readonly List<Token> output = [];
        private int caret;
        /// <summary>
        /// Line and position count from zero; the exceptions add 1.
        /// </summary>
        private int line;
        private int linePos;
        private TokenType currentType;
        private int currentLine;
        private int currentPos;

        /// <exception cref="DialogueSyntaxException">The text ends inside a quoted text or a key.</exception>
        public List<Token> Tokenize()
        {
            while (caret < data.Length)
            {
                ReadChar(data[caret]);
            }

            // Words and numbers have no closing mark, so the end of the text closes them.
            switch (currentType)
            {
                case TokenType.Literal or TokenType.Number:
                    Flush();
                    break;
                case TokenType.String or TokenType.Key:
                    // Where the text or key that never ends begins.
                    throw new DialogueSyntaxException("Missing terminal token.", currentLine + 1, currentPos + 1);
            }

            return output;
        }

        /// <summary>
        /// A text takes everything, line ends and commas included, because it is ended by the
        /// closing quote in ReadChar and not here.
        /// </summary>
        private static bool Accepts(TokenType kind, char c) => kind switch
        {
            TokenType.Literal => !char.IsWhiteSpace(c) && c is not ('{' or '}'),
            TokenType.String => true,
            TokenType.Number => char.IsDigit(c) || c == '.',
            TokenType.Key => c != ']',
            _ => false,
        };

        private void ReadChar(char c)
        {
            if (SkippedChars.Contains(c))
            {
                Advance();
                return;
            }

            var recorded = currentType;
            // The guards on the recorded kind send a mark inside a quoted text to the default
            // case, where it is kept as a plain character: in "a {b}" the braces are part of the
            // text.
            switch (c)
            {
                case '\n':
                    AddAfterLiteral(recorded, TokenType.EndOfLine, c);
                    break;
                case '"' when recorded == TokenType.NotDefnied:
                    Begin(TokenType.String);
                    Advance();
                    break;
                case '"' when recorded == TokenType.String:
                    Flush();
                    Advance();
                    break;
                case ',':
                    AddAfterLiteral(recorded, TokenType.Comma, c);
                    break;
                case '[' when recorded == TokenType.NotDefnied:
                    Begin(TokenType.Key);
                    Advance();
                    break;
                case '{' when recorded == TokenType.NotDefnied:
                    Add(TokenType.TagsBegin, null);
                    Advance();
                    break;
                case '}' when recorded == TokenType.Literal:
                    // The tag is closed first, so that "{sad}" gives TagsBegin, the literal sad
                    // and TagsEnd in that order.
                    Flush();
                    Add(TokenType.TagsEnd, null);
                    Advance();
                    break;
                case '~' when recorded == TokenType.NotDefnied:
                    Add(TokenType.Special, "~");
                    Advance();
                    break;
                default:
                    ReadPlain(recorded, c);
                    break;
            }
        }

        /// <summary>A line end or a comma ends a literal and stands for itself, but belongs to a text, key or number.</summary>
        private void AddAfterLiteral(TokenType recorded, TokenType kind, char c)
        {
            if (recorded == TokenType.Literal)
            {
                Flush();
            }

            if (recorded is TokenType.NotDefnied or TokenType.Literal)
            {
                Add(kind, null);
                Advance();
            }
            else
            {
                Filter(c);
            }
        }

        private void ReadPlain(TokenType recorded, char c)
        {
            if (recorded != TokenType.NotDefnied)
            {
                Filter(c);
            }
            else if (char.IsLetter(c) || char.IsDigit(c))
            {
                // The character is read again as the first of its token.
                Begin(char.IsLetter(c) ? TokenType.Literal : TokenType.Number);
            }
            else
            {
                Advance();
            }
        }

        /// <summary>A character that the token does not take ends it and is dropped.</summary>
        private void Filter(char c)
        {
            // In "wait 1.5" the space ends the word wait and is not kept, and the next token
            // becomes 1.5.
            if (Accepts(currentType, c))
            {
                valueBuffer.Append(c);
            }
            else
            {
                Flush();
            }

            Advance();
        }

        private void Begin(TokenType kind) => (currentType, currentLine, currentPos) = (kind, line, linePos);

        private void Flush()
        {
            // An empty buffer becomes null only for kinds that TokenHelper says have no value; for
            // the others it stays an empty string.
            var value = valueBuffer.Length == 0 && !TokenHelper.HasValue(currentType) ? null : valueBuffer.ToString();
            // Must come before the reset, because Add takes the token's start from the current
            // fields.
            Add(currentType, value);
            (currentType, currentLine, currentPos) = (TokenType.NotDefnied, 0, 0);
            valueBuffer.Clear();
        }

        // A token that is added without being recorded takes the recorded start, which is then always 0:0.
        private void Add(TokenType kind, string? value) => output.Add(new Token(kind, value, currentLine, currentPos));

        private void Advance()
        {
            linePos++;
            // Looks at the character being left, so it has to run before the caret moves; a line
            // feed still belongs to the line it ends.
            if (data[caret] == '\n')
            {
                line++;
                linePos = 0;
            }

            caret++;
        }
    }
}
