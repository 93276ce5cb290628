/*
 * Tells DialogueHelper's two quest-film talk openers which kind of film to write.
 */
namespace Client;
[FeatureFace]

public enum EFilmType
{
    None = 0,
    NormalTalk = 1,
    Plot = 2,
}
