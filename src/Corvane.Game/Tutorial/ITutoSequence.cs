/*
 * Walks through tutorial steps; the current step can be null.
 */
namespace Tuto;

public interface ITutoSequence
{
    ITutoStep? GetCurrentStep();

    bool MoveNext();

    void Reset();
}
