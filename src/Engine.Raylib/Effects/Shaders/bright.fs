#version 330
// Bright pass of the bloom, drawn at an eighth of the source size: each output texel covers an 8x8
// block of the source, read as four 4x4 blocks of four bilinear taps each. Each 4x4 block keeps the
// part of its colour above the luminance threshold before the blocks are averaged, so a small bright
// shape still glows instead of being averaged away with its dark surroundings. Colours are premultiplied.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec2 sourceTexel;
uniform float threshold;
out vec4 finalColor;

vec3 tap(float x, float y)
{
    return texture(texture0, fragTexCoord + vec2(x, y) * sourceTexel).rgb;
}

vec3 bright(float x, float y)
{
    vec3 c = (tap(x - 1.0, y - 1.0) + tap(x + 1.0, y - 1.0) + tap(x - 1.0, y + 1.0) + tap(x + 1.0, y + 1.0)) * 0.25;
    float luminance = dot(c, vec3(0.2126, 0.7152, 0.0722));
    return c * (max(luminance - threshold, 0.0) / max(luminance, 0.0001));
}

void main()
{
    vec3 sum = bright(-2.0, -2.0) + bright(2.0, -2.0) + bright(-2.0, 2.0) + bright(2.0, 2.0);
    finalColor = vec4(sum * 0.25, 1.0);
}
