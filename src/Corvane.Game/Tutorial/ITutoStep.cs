/*
 * A tutorial step: started, polled until validated, then finished or cancelled.
 */
namespace Tuto;

public interface ITutoStep
{
    void StartStep();

    void Finish();

    void Cancel();

    bool GetIsStepValidated();
}
