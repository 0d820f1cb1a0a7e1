namespace AudioBuilder.Checks.Pronunciation;

/// <summary>Gives each phrase a pronunciation in the English recogniser's phones, from a front end other than the voice's own.</summary>
public interface IPhraseLexicon
{
    /// <summary>The phones of <paramref name="phrase"/>, space-separated, in each way it may be heard; throws <see cref="InvalidDataException"/> when it cannot.</summary>
    IReadOnlyList<string> Phones(string phrase);
}
