using Corvane.Engine.Scenes;

namespace Brolt.Audio.Internal.Android;

public sealed partial class AndroidSampler
{
    /// <summary>
    /// Moves the SDK sampler's notifications to the main thread: each is one integer (kind + index) queued
    /// under the queue's lock on the SDK's thread, and raised as an id event once per frame.
    /// </summary>
    public sealed class OstrelDispatcher : SceneComponent
    {
        public const int MessageTypeSampleStarted = 20000000;
        public const int MessageTypeSampleStopped = 30000000;

        private readonly Queue<int> _messages = new();
        private AndroidSampler? _androidSampler;

        public void SetAndroidSampler(AndroidSampler sampler) => _androidSampler = sampler;

        public void SamplerUnitOnSampleStarted(int sampleIndex) => Enqueue(MessageTypeSampleStarted + sampleIndex);

        public void SamplerUnitOnSampleStopped(int sampleIndex) => Enqueue(MessageTypeSampleStopped + sampleIndex);

        protected override void OnUpdate(float deltaTime)
        {
            lock (_messages)
            {
                while (_messages.TryDequeue(out var message))
                {
                    if (message > MessageTypeSampleStopped - 1)
                    {
                        _androidSampler?.Raise(message - MessageTypeSampleStopped, started: false);
                    }
                    else if (message > MessageTypeSampleStarted - 1)
                    {
                        _androidSampler?.Raise(message - MessageTypeSampleStarted, started: true);
                    }
                }
            }
        }

        private void Enqueue(int message)
        {
            lock (_messages)
            {
                _messages.Enqueue(message);
            }
        }
    }
}
