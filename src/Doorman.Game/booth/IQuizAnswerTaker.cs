namespace Doorman.Game.Booth;

/// <summary>The visitor component that takes a typed quiz answer (the news quiz visitor).</summary>
public interface IQuizAnswerTaker
{
    void SubmitAnswer(string answer);
}
