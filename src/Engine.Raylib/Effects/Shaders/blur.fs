#version 330
// One direction of a separable Gaussian blur. "step" is one texel along the blur direction. The
// weights come in pairs folded into single bilinear taps (offsets between two texels, in texels),
// so "taps" fetches on each side cover twice as many texels.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 step;
uniform float centerWeight;
uniform float weights[8];
uniform float offsets[8];
uniform int taps;
out vec4 finalColor;

void main()
{
    vec4 sum = texture(texture0, fragTexCoord) * centerWeight;
    for (int i = 0; i < taps; i++)
    {
        vec2 d = step * offsets[i];
        sum += weights[i] * (texture(texture0, fragTexCoord + d) + texture(texture0, fragTexCoord - d));
    }
    finalColor = sum;
}
