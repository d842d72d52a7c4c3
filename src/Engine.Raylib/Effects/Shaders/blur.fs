#version 330
// One direction of a separable Gaussian blur. "step" is one texel along the blur direction;
// "radius" taps on each side with standard deviation "sigma" (both in texels).
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 step;
uniform float sigma;
uniform int radius;
out vec4 finalColor;

void main()
{
    vec4 sum = texture(texture0, fragTexCoord);
    float total = 1.0;
    float k = -0.5 / (sigma * sigma);
    for (int i = 1; i <= radius; i++)
    {
        float w = exp(k * float(i * i));
        sum += w * (texture(texture0, fragTexCoord + step * float(i)) + texture(texture0, fragTexCoord - step * float(i)));
        total += 2.0 * w;
    }
    finalColor = sum / total;
}
